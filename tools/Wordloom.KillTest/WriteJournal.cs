using System.Text;

namespace Wordloom.KillTest;

/// <summary>
/// What a headless run said about its profile writes: the last acknowledged value of every key (null
/// for a deleted one) and the write announced but not acknowledged when the output stopped.
/// </summary>
public sealed class WriteJournal
{
    private readonly Dictionary<string, string?> acknowledged = new(StringComparer.Ordinal);

    /// <summary>The last acknowledged value of every key written so far; null when it was deleted.</summary>
    public IReadOnlyDictionary<string, string?> Acknowledged => acknowledged;

    /// <summary>The write that was announced and not acknowledged: the one a kill may have cut.</summary>
    public (string Key, string? Value)? InFlight { get; private set; }

    /// <summary>Acknowledged writes read since the journal was made.</summary>
    public int AcknowledgedCount { get; private set; }

    /// <summary>True once the run said DONE.</summary>
    public bool Done { get; private set; }

    /// <summary>Reads one complete output line; lines that are not about writes are ignored.</summary>
    public void Read(string line)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        var verb = space > 0 ? line[..space] : line;
        var rest = space > 0 ? line[(space + 1)..] : "";
        switch (verb)
        {
            case "WRITING":
                InFlight = SplitWrite(rest);
                break;
            case "DELETING":
                InFlight = (Unescape(rest), null);
                break;
            case "WRITE":
                Acknowledge(SplitWrite(rest));
                break;
            case "DELETE":
                Acknowledge((Unescape(rest), null));
                break;
            case "DONE":
                Done = true;
                break;
        }
    }

    /// <summary>Settles the write in flight with what the profile was found to hold for its key.</summary>
    public void Settle(string? heldValue)
    {
        if (InFlight is { } write)
            acknowledged[write.Key] = heldValue;
        InFlight = null;
    }

    /// <summary>Forgets everything: the profile starts over.</summary>
    public void Clear()
    {
        acknowledged.Clear();
        InFlight = null;
        Done = false;
    }

    /// <summary>Starts reading a new run of the same profile.</summary>
    public void BeginRun()
    {
        InFlight = null;
        Done = false;
    }

    private void Acknowledge((string Key, string? Value) write)
    {
        acknowledged[write.Key] = write.Value;
        AcknowledgedCount++;
        InFlight = null;
    }

    private static (string Key, string? Value) SplitWrite(string rest)
    {
        var space = rest.IndexOf(' ', StringComparison.Ordinal);
        return space < 0 ? (Unescape(rest), "") : (Unescape(rest[..space]), Unescape(rest[(space + 1)..]));
    }

    /// <summary>Undoes the run's escapes: \\ for a backslash, \n, \r and \s for a space.</summary>
    public static string Unescape(string text)
    {
        if (!text.Contains('\\', StringComparison.Ordinal))
            return text;
        var builder = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c != '\\' || i + 1 == text.Length)
            {
                builder.Append(c);
                continue;
            }
            builder.Append(text[++i] switch
            {
                'n' => '\n',
                'r' => '\r',
                's' => ' ',
                var other => other,
            });
        }
        return builder.ToString();
    }
}
