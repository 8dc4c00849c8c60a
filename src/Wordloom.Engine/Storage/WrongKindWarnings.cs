using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Storage;

/// <summary>
/// Warns once per key when a read asks for the other kind of value than the key holds. The game reads
/// some keys every frame (the coin balance), so a warning per read would flood the log.
/// </summary>
internal sealed class WrongKindWarnings
{
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    /// <summary>Logs that <paramref name="key"/> holds <paramref name="held"/> where <paramref name="asked"/> was read.</summary>
    public void Report(string key, string asked, string held)
    {
        if (warned.Add(key))
            Log.Warning($"Profile key \"{LogText.Printable(key)}\" holds {held}, not {asked}; the default is returned.");
    }

    /// <summary>Called on every write or delete of the key: its next mismatch is news again.</summary>
    public void Forget(string key)
    {
        if (warned.Count != 0)
            warned.Remove(key);
    }
}
