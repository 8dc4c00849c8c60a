using Wordloom.ContentGen.Languages;
using Wordloom.ContentGen.Words;
using Wordloom.WordLink;

namespace Wordloom.ContentGen.Crosswords;

/// <summary>
/// Builds the Word Link levels of one language. For each level it walks the unused wheels of the
/// ramp's size, most common first, gives each the most common answers that the answer budget
/// allows and the game's generator places in a compact board, and keeps one of the first few that
/// carry the ramp's answer count.
/// </summary>
internal sealed partial class CrosswordLevelBuilder(ContentLanguage language, Lexicon lexicon, int seed)
{
    // Choosing among the best few, not always the very best, keeps neighbouring levels from all
    // drawing on the same handful of letters.
    private const int Shortlist = 3;

    private readonly Dictionary<int, List<WheelCandidate>> wheelsBySize = [];
    private readonly HashSet<string> usedKeys = new(StringComparer.Ordinal);
    private readonly AnagramIndex accepted = new(lexicon.Accepted);
    private AnswerBudget budget = new(1);

    public List<WLData> Build(int levelCount, Action<int> onLevel)
    {
        budget = new AnswerBudget(levelCount);
        var levels = new List<WLData>(levelCount);
        for (var level = 1; level <= levelCount; level++)
        {
            levels.Add(BuildLevel(level));
            onLevel(level);
        }
        return levels;
    }

    private WLData BuildLevel(int level)
    {
        var stage = language.Ramp.StageOf(level);
        var random = SeededRandom.For(seed, language.Tag + "/Data/" + level);
        for (var count = stage.MaxAnswers; count >= stage.MinAnswers; count--)
        {
            var shortlist = BestChoices(stage, count);
            while (shortlist.Count > 0)
            {
                var choice = shortlist[random.Next(shortlist.Count)];
                shortlist.Remove(choice);
                var data = ToLevel(choice, random);
                if (data != null)
                {
                    usedKeys.Add(choice.Wheel.Key);
                    budget.Add(choice.Answers);
                    return data;
                }
            }
        }
        throw new InvalidOperationException(
            $"{language.Tag} Word Link level {level}: none of the {UnusedWheels(stage.Letters)} unused {stage.Letters}-letter wheels has {stage.MinAnswers} placeable answers within the answer budget"
            + $" (unused wheels by size: {string.Join(", ", Enumerable.Range(3, 6).Select(n => $"{n}: {UnusedWheels(n)}"))})");
    }

    /// <summary>The answers as the level lists them: the longest first, the most common first among equals.</summary>
    private List<string> InShippedOrder(IEnumerable<string> answers) =>
        [.. answers.OrderByDescending(a => a.Length).ThenBy(a => lexicon.Rank[a])];

    private int UnusedWheels(int letters) => Wheels(letters).Count(w => !usedKeys.Contains(w.Key));

    private WLData? ToLevel(LevelChoice choice, SeededRandom random)
    {
        var answers = InShippedOrder(choice.Answers);
        var answerSet = new HashSet<string>(answers, StringComparer.Ordinal);
        var extras = accepted.Spellable(choice.Wheel.Key)
            .Where(w => !answerSet.Contains(w))
            .OrderBy(w => w.Length)
            .ThenBy(w => w, StringComparer.Ordinal)
            .ToList();
        var word = WheelScrambler.Scramble(choice.Wheel.FullWord, random,
            order => lexicon.Accepted.Contains(order) || answerSet.Contains(order) || lexicon.Offensive.IsOffensive(order));
        if (word == null)
            return null;
        return new WLData { word = word, answers = string.Join('|', answers), validWords = string.Join('|', extras) };
    }
}
