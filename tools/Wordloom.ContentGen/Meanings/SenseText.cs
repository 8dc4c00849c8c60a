namespace Wordloom.ContentGen.Meanings;

/// <summary>Trims dictionary glosses to the short sense a card has room for.</summary>
internal static class SenseText
{
    /// <summary>Longest sense kept whole; longer ones are cut at a word boundary with an ellipsis.</summary>
    public const int MaxLength = 90;

    /// <summary>
    /// The first definition of a WordNet gloss: examples (quoted) and further definitions after a
    /// semicolon are dropped, and a parenthesised usage note at the start goes too.
    /// </summary>
    public static string Definition(string gloss)
    {
        var text = gloss.Trim();
        var quote = text.IndexOf('"', StringComparison.Ordinal);
        if (quote >= 0)
            text = text[..quote];
        var semicolon = text.IndexOf(';', StringComparison.Ordinal);
        if (semicolon > 0)
            text = text[..semicolon];
        text = text.Trim().TrimEnd(';', ':', ',').Trim();
        if (text.StartsWith('(') && text.IndexOf(')', StringComparison.Ordinal) is var close and > 0 && close < text.Length - 1)
            text = text[(close + 1)..].Trim();
        return Shorten(text);
    }

    // How WordNet words the senses a card must not show.
    private static readonly string[] unfit = ["offensive term", "obscene", "disparaging term", "vulgar", "ethnic slur", "derogatory"];

    /// <summary>True for a sense WordNet itself calls offensive, obscene or disparaging.</summary>
    public static bool IsUnfit(string sense) => unfit.Any(u => sense.Contains(u, StringComparison.OrdinalIgnoreCase));

    /// <summary>Cuts <paramref name="text"/> to <see cref="MaxLength"/> characters at a space, with an ellipsis.</summary>
    public static string Shorten(string text)
    {
        if (text.Length <= MaxLength)
            return text;
        var cut = text.LastIndexOf(' ', MaxLength - 1);
        return text[..(cut > 0 ? cut : MaxLength - 1)].TrimEnd(',', ';', ' ') + "…";
    }
}
