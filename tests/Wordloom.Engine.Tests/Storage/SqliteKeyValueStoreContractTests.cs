/*
 * Runs every KeyValueStoreContract test against a SQLite file in its own temp folder, which is
 * deleted only once the store has closed.
 */
using Wordloom.Engine.Storage;
using Wordloom.Engine.Tests.Platform;

namespace Wordloom.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreContractTests : KeyValueStoreContract
{
    private readonly TempFolder folder = new();

    protected override IKeyValueStore CreateStore() => new SqliteKeyValueStore(folder.File("profile.db"));

    protected override void AfterStoreClosed() => folder.Dispose();
}
