namespace Wordloom.ContentGen.Crosswords;

/// <summary>
/// Keeps the answers of the levels varied: no answer in more than <see cref="MaxShare"/> of all
/// levels, and no level sharing more than half of its answers with any of the
/// <see cref="Window"/> levels before it. Words used recently rank behind fresh ones.
/// </summary>
internal sealed class AnswerBudget(int levelCount)
{
    /// <summary>Levels before and after a level whose answers it must not mostly repeat.</summary>
    public const int Window = 50;

    /// <summary>The share of all levels that one answer may appear in.</summary>
    public const double MaxShare = 0.02;

    // The generator stays well inside the share so that no choice is ever forced onto the limit.
    private const double OwnShare = 0.015;

    private readonly Dictionary<string, int> uses = new(StringComparer.Ordinal);
    private readonly List<HashSet<string>> levels = [];

    public int MaxUses { get; } = Math.Max(1, (int)Math.Floor(levelCount * OwnShare));

    /// <summary>The most answers of <paramref name="a"/> that a level of <paramref name="b"/> answers within the window may share.</summary>
    public static int MaxShared(int a, int b) => Math.Min(a, b) / 2;

    public bool IsSpent(string word) => uses.GetValueOrDefault(word) >= MaxUses;

    /// <summary>How many of the last <see cref="Window"/> levels have <paramref name="word"/>.</summary>
    public int RecentUses(string word) => Recent().Count(l => l.Contains(word));

    /// <summary>True when a level of <paramref name="count"/> answers holding <paramref name="answers"/> stays within the window rule.</summary>
    public bool FitsWindow(IReadOnlyCollection<string> answers, int count) =>
        Recent().All(l => l.Count(answers.Contains) <= MaxShared(count, l.Count));

    public void Add(IEnumerable<string> answers)
    {
        var set = new HashSet<string>(answers, StringComparer.Ordinal);
        foreach (var word in set)
            uses[word] = uses.GetValueOrDefault(word) + 1;
        levels.Add(set);
    }

    private IEnumerable<HashSet<string>> Recent() => levels.Skip(Math.Max(0, levels.Count - Window));
}
