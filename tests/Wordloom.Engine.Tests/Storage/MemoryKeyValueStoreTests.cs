/*
 * Runs every KeyValueStoreContract test against a new MemoryKeyValueStore.
 */
using Wordloom.Engine.Storage;

namespace Wordloom.Engine.Tests.Storage;

public sealed class MemoryKeyValueStoreTests : KeyValueStoreContract
{
    protected override IKeyValueStore CreateStore() => new MemoryKeyValueStore();
}
