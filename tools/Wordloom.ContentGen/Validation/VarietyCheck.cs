using Wordloom.ContentGen.Boards;
using Wordloom.ContentGen.Crosswords;

namespace Wordloom.ContentGen.Validation;

/// <summary>
/// The variety rules across the levels of one mode and language: no two levels within
/// <see cref="AnswerBudget.Window"/> of each other share more than half of their words, no two
/// levels have the same list, and (for answers) no word is in more than
/// <see cref="AnswerBudget.MaxShare"/> of the levels.
/// </summary>
internal sealed class VarietyCheck(ValidationReport report, string what, int levelCount, bool limitShare = false)
{
    private readonly List<(int Level, HashSet<string> Words)> recent = [];
    private readonly Dictionary<string, int> lists = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> uses = new(StringComparer.Ordinal);

    public void Add(string path, int level, IEnumerable<string> words)
    {
        var set = new HashSet<string>(words, StringComparer.Ordinal);
        foreach (var (earlier, other) in recent.Where(r => level - r.Level <= AnswerBudget.Window))
        {
            var shared = other.Count(set.Contains);
            if (shared > AnswerBudget.MaxShared(set.Count, other.Count))
                report.Add(path, $"shares {shared} of its {set.Count} {what}s with level {earlier}, within {AnswerBudget.Window} levels of it; at most half");
        }
        if (!lists.TryAdd(WordSearchBuilder.ListKey(set), level))
            report.Add(path, $"has the same {what}s as level {lists[WordSearchBuilder.ListKey(set)]}");
        foreach (var word in set)
            uses[word] = uses.GetValueOrDefault(word) + 1;
        recent.Add((level, set));
        if (recent.Count > AnswerBudget.Window)
            recent.RemoveAt(0);
    }

    /// <summary>Reports the words used in more levels than the share allows; call once after the last level.</summary>
    public void Finish(string folder)
    {
        if (!limitShare)
            return;
        var most = (int)Math.Floor(levelCount * AnswerBudget.MaxShare);
        foreach (var (word, count) in uses.Where(u => u.Value > Math.Max(most, 1) && levelCount >= 100).OrderBy(u => u.Key, StringComparer.Ordinal))
            report.Add(folder, $"{what} \"{word}\" is in {count} of {levelCount} levels; at most {most} ({AnswerBudget.MaxShare:P0})");
    }
}
