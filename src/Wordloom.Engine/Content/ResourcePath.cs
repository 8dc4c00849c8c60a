using System.Text;

namespace Wordloom.Engine.Content;

/// <summary>The rules a resource path must follow before it is turned into a file path.</summary>
internal static class ResourcePath
{
    // Names that Windows treats as devices whatever the extension; no asset is ever called so.
    private static readonly HashSet<string> deviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>
    /// True for one or more non-empty segments separated by single '/', each made of letters and digits
    /// of any script (so Arabic names pass), '_' and '-'. Everything else is refused: empty paths,
    /// leading or doubled slashes, dots (so no ".." and no extension), backslashes, spaces, colons,
    /// control characters, unpaired surrogates and device names.
    /// </summary>
    public static bool IsAllowed(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return false;
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0 || deviceNames.Contains(segment))
                return false;
            // An unpaired surrogate comes out as U+FFFD, which is not a letter, so it is refused too.
            foreach (var rune in segment.EnumerateRunes())
            {
                if (!Rune.IsLetterOrDigit(rune) && rune.Value != '_' && rune.Value != '-')
                    return false;
            }
        }

        return true;
    }
}
