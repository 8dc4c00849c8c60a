using System.Text;

namespace Wordloom.KillTest;

/// <summary>
/// What a headless run said about its profile writes: the last acknowledged value of every key (null
/// for a deleted one) and the writes announced but not acknowledged when the output stopped, which are
/// one transaction (a single write, or a batch such as a solved level with its reward). Every
/// acknowledged transaction is held against the <see cref="EconomyModel"/>.
/// </summary>
public sealed class WriteJournal
{
    private readonly Dictionary<string, string?> acknowledged = new(StringComparer.Ordinal);
    private readonly List<(string Key, string? Value)> inFlight = [];

    // The transaction being acknowledged: what its keys held before it, and after.
    private readonly Dictionary<string, string?> groupBefore = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> groupAfter = new(StringComparer.Ordinal);

    /// <summary>The last acknowledged value of every key written so far; null when it was deleted.</summary>
    public IReadOnlyDictionary<string, string?> Acknowledged => acknowledged;

    /// <summary>The writes announced and not acknowledged: the transaction a kill may have cut, all or nothing.</summary>
    public IReadOnlyList<(string Key, string? Value)> InFlight => inFlight;

    /// <summary>Acknowledged writes read since the journal was made.</summary>
    public int AcknowledgedCount { get; private set; }

    /// <summary>True once the run said DONE.</summary>
    public bool Done { get; private set; }

    /// <summary>The economy every acknowledged transaction is checked against.</summary>
    public EconomyModel Economy { get; } = new();

    /// <summary>Transactions that broke the economy, one line each.</summary>
    public List<string> EconomyFailures { get; } = [];

    /// <summary>Reads one complete output line; lines that are not about writes are ignored.</summary>
    public void Read(string line)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        var verb = space > 0 ? line[..space] : line;
        var rest = space > 0 ? line[(space + 1)..] : "";
        switch (verb)
        {
            case "WRITING":
                CloseTransaction();
                inFlight.Add(SplitWrite(rest));
                break;
            case "DELETING":
                CloseTransaction();
                inFlight.Add((Unescape(rest), null));
                break;
            case "WRITE":
                Acknowledge(SplitWrite(rest));
                break;
            case "DELETE":
                Acknowledge((Unescape(rest), null));
                break;
            default:
                CloseTransaction();
                Done |= verb == "DONE";
                break;
        }
    }

    /// <summary>
    /// Settles the writes in flight with what the profile holds (<paramref name="held"/> reads a key):
    /// why they are not all there or all absent (null when they are), and whether they landed. Landed
    /// ones count as acknowledged.
    /// </summary>
    public (string? Failure, bool Landed) Settle(Func<string, string?> held)
    {
        ArgumentNullException.ThrowIfNull(held);
        // The last announced value of each key is what the transaction leaves.
        var last = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var (key, value) in inFlight)
            last[key] = value;
        var writes = last.ToList();
        inFlight.Clear();
        var landed = writes.Count(w => held(w.Key) == w.Value && w.Value != Before(w.Key));
        var stayed = writes.Count(w => held(w.Key) == Before(w.Key));
        var odd = writes.FirstOrDefault(w => held(w.Key) != w.Value && held(w.Key) != Before(w.Key));
        if (odd.Key != null)
            return ($"key \"{odd.Key}\" holds {Show(held(odd.Key))}: neither the acknowledged {Show(Before(odd.Key))} nor the write in flight {Show(odd.Value)}", false);
        var changing = writes.Count(w => w.Value != Before(w.Key));
        if (landed > 0 && landed < changing)
            return ($"a transaction was cut in half: {landed} of its {changing} writes are in the profile ({string.Join(", ", writes.Select(w => w.Key))})", false);
        if (landed > 0)
        {
            foreach (var (key, value) in writes)
                Acknowledge((key, value));
        }
        CloseTransaction();
        return (null, landed > 0);

        string? Before(string key) => acknowledged.GetValueOrDefault(key);
    }

    /// <summary>Forgets everything: the profile starts over.</summary>
    public void Clear()
    {
        EconomyFailures.Clear();
        acknowledged.Clear();
        inFlight.Clear();
        groupBefore.Clear();
        groupAfter.Clear();
        Done = false;
    }

    /// <summary>Starts reading a new run of the same profile.</summary>
    public void BeginRun()
    {
        inFlight.Clear();
        groupBefore.Clear();
        groupAfter.Clear();
        Done = false;
    }

    /// <summary>True when a transaction is in flight.</summary>
    public bool HasInFlight => inFlight.Count > 0;

    private void Acknowledge((string Key, string? Value) write)
    {
        if (!groupBefore.ContainsKey(write.Key))
            groupBefore[write.Key] = acknowledged.GetValueOrDefault(write.Key);
        groupAfter[write.Key] = write.Value;
        acknowledged[write.Key] = write.Value;
        AcknowledgedCount++;
        var i = inFlight.FindIndex(w => w.Key == write.Key && w.Value == write.Value);
        if (i >= 0)
            inFlight.RemoveAt(i);
    }

    private void CloseTransaction()
    {
        if (groupAfter.Count == 0)
            return;
        if (Economy.Check(k => groupBefore.TryGetValue(k, out var v) ? v : acknowledged.GetValueOrDefault(k), groupAfter) is { } broken)
            EconomyFailures.Add($"{broken} (writes: {string.Join(", ", groupAfter.Select(p => $"{p.Key}={Show(p.Value)}"))})");
        groupBefore.Clear();
        groupAfter.Clear();
    }

    private static string Show(string? value) => value == null ? "nothing" : $"\"{value}\"";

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
