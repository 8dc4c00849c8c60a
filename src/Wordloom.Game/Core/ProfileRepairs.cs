using System.Globalization;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;

namespace Wordloom.Core;

/// <summary>
/// The reading and writing side of the profile repair: reads a value together with what kind it turned
/// out to be, and writes a repaired value with a log line saying what was found and what it became.
/// </summary>
internal sealed class ProfileRepairs(IKeyValueStore store)
{
    private readonly List<ProfileRepair> made = [];

    public IKeyValueStore Store { get; } = store;

    public IReadOnlyList<ProfileRepair> Made => made;

    /// <summary>
    /// The integer under <paramref name="key"/>, <paramref name="fallback"/> when absent. A key holding text
    /// is read as a number when it is one (and rewritten as an integer), else removed so its default applies.
    /// </summary>
    public int ReadInt(string key, int fallback, string what)
    {
        if (!Store.HasKey(key))
            return fallback;
        // Two readings with different defaults tell an integer from text without a warning for every
        // key: only a key that really holds text is logged by the store, once.
        var first = Store.GetInt(key, int.MinValue);
        if (first != int.MinValue || Store.GetInt(key, int.MaxValue) != int.MaxValue)
            return first;
        var text = Store.GetString(key);
        if (int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed))
        {
            Fix(key, parsed, what, $"held the text \"{Shown(text)}\"");
            return parsed;
        }
        Drop(key, what, $"held the text \"{Shown(text)}\", not a number");
        return fallback;
    }

    /// <summary>Reads an integer and brings it into [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public int Clamp(string key, int fallback, int min, int max, string what)
    {
        var value = ReadInt(key, fallback, what);
        if (value >= min && value <= max)
            return value;
        var clamped = Math.Clamp(value, min, max);
        Fix(key, clamped, what, $"held {Num(value)}, outside {Num(min)} to {Num(max)}");
        return clamped;
    }

    public void Fix(string key, int value, string what, string why)
    {
        Store.SetInt(key, value);
        Note(key, what, $"{why}; it is now {Num(value)}");
    }

    public void FixText(string key, string value, string what, string why)
    {
        Store.SetString(key, value);
        Note(key, what, $"{why}; it is now \"{value}\"");
    }

    public void Drop(string key, string what, string why)
    {
        Store.DeleteKey(key);
        Note(key, what, $"{why}; it was removed, so its default applies");
    }

    /// <summary>Text from the profile, shortened and with control characters shown as '?', for one log line.</summary>
    public static string Shown(string text)
    {
        var shown = string.Concat(text.Take(40).Select(c => char.IsControl(c) ? '?' : c));
        return text.Length > 40 ? shown + "…" : shown;
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void Note(string key, string what, string detail)
    {
        made.Add(new ProfileRepair(key, what));
        Log.Warning($"Profile repair: \"{Shown(key)}\" ({what}) {detail}.");
    }
}
