using System.Globalization;
using System.Text;

namespace Wordloom.Engine.Platform;

/// <summary>Makes untrusted text safe to put inside one log line.</summary>
internal static class LogText
{
    /// <summary>
    /// Returns <paramref name="text"/> with control characters written as \uXXXX, so that a path or a
    /// link with a NUL or a line break in it shows what it holds and cannot forge a second log line.
    /// </summary>
    public static string Printable(string? text)
    {
        if (text is null)
            return "(null)";
        if (!HasControl(text))
            return text;
        var builder = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            if (char.IsControl(c))
                builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else
                builder.Append(c);
        }

        return builder.ToString();
    }

    // A plain loop: every log line passes here, and a query over the string would allocate for each one.
    private static bool HasControl(string text)
    {
        foreach (var c in text)
            if (char.IsControl(c))
                return true;
        return false;
    }
}
