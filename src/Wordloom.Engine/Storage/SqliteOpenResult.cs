using System.Diagnostics.CodeAnalysis;

namespace Wordloom.Engine.Storage;

/// <summary>The outcome of <see cref="SqliteKeyValueStore.Open(string)"/>.</summary>
/// <param name="Status">What happened.</param>
/// <param name="Store">The open store; null when <paramref name="Status"/> is Busy or Failed.</param>
/// <param name="Message">One sentence for the log or the screen, naming the file.</param>
/// <param name="DamagedCopyPath">Where a damaged file was moved, when it was.</param>
public sealed record SqliteOpenResult(StoreOpenStatus Status, SqliteKeyValueStore? Store, string Message, string? DamagedCopyPath = null)
{
    /// <summary>True when <see cref="Store"/> can be used.</summary>
    [MemberNotNullWhen(true, nameof(Store))]
    public bool Succeeded => Store is not null;
}
