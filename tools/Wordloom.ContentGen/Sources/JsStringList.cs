using System.Text;

namespace Wordloom.ContentGen.Sources;

/// <summary>
/// Pulls string literals out of the JavaScript data files of the word-filter packages, which ship
/// their lists as array literals rather than JSON.
/// </summary>
internal static class JsStringList
{
    /// <summary>Every quoted string ('…' or "…") in <paramref name="text"/>, in order, with simple escapes undone.</summary>
    public static List<string> Strings(string text)
    {
        var result = new List<string>();
        var i = 0;
        while (i < text.Length)
        {
            var quote = text[i];
            if (quote is '\'' or '"')
            {
                var value = new StringBuilder();
                i++;
                while (i < text.Length && text[i] != quote)
                {
                    if (text[i] == '\\' && i + 1 < text.Length)
                        i++;
                    value.Append(text[i]);
                    i++;
                }
                result.Add(value.ToString());
            }
            else if (quote == '/' && i + 1 < text.Length && text[i + 1] == '/')
            {
                // A line comment may hold an apostrophe that would open a false string.
                while (i < text.Length && text[i] != '\n')
                    i++;
            }
            i++;
        }
        return result;
    }

    /// <summary>
    /// The strings of one entry of a <c>new Map([["en", [ ... ]], ["ar", [ ... ]]])</c> literal: the
    /// bracketed list that follows the quoted key.
    /// </summary>
    public static List<string> MapEntry(string text, string key)
    {
        var at = text.IndexOf("\"" + key + "\",", StringComparison.Ordinal);
        if (at < 0)
            return [];
        var open = text.IndexOf('[', at);
        var close = FindClose(text, open);
        return close < 0 ? [] : Strings(text[(open + 1)..close]);
    }

    // The bracket that closes the one at 'open', skipping brackets inside strings.
    private static int FindClose(string text, int open)
    {
        char? quote = null;
        for (var i = open + 1; i < text.Length; i++)
        {
            var c = text[i];
            if (quote != null)
            {
                if (c == '\\')
                    i++;
                else if (c == quote)
                    quote = null;
            }
            else if (c is '\'' or '"')
            {
                quote = c;
            }
            else if (c == ']')
            {
                return i;
            }
        }
        return -1;
    }
}
