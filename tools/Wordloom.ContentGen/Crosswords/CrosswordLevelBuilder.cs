using Wordloom.ContentGen.Languages;
using Wordloom.ContentGen.Words;
using Wordloom.WordLink;

namespace Wordloom.ContentGen.Crosswords;

/// <summary>
/// Builds the Word Link levels of one language. For each level it looks at every unused wheel of
/// the stage's size, gives it the most common answers that the game's generator places in a compact
/// board, and keeps one of the few wheels whose rarest answer is the most common.
/// </summary>
internal sealed partial class CrosswordLevelBuilder(ContentLanguage language, Lexicon lexicon, int seed)
{
    // Choosing among the best few, not always the very best, keeps neighbouring levels from all
    // drawing on the same handful of letters.
    private const int Shortlist = 3;

    private readonly Dictionary<int, List<WheelCandidate>> wheelsBySize = [];
    private readonly HashSet<string> usedKeys = new(StringComparer.Ordinal);

    public List<WLData> Build(int levelCount, Action<int> onLevel)
    {
        var levels = new List<WLData>(levelCount);
        for (var level = 1; level <= levelCount; level++)
        {
            levels.Add(BuildLevel(level, levelCount));
            onLevel(level);
        }
        return levels;
    }

    private WLData BuildLevel(int level, int levelCount)
    {
        var stage = language.Ramp.StageOf(level);
        var random = SeededRandom.For(seed, language.Tag + "/Data/" + level);
        var target = language.Ramp.TargetAnswers(level, levelCount);
        for (var count = target; count >= stage.MinAnswers; count--)
        {
            var shortlist = BestChoices(stage.Letters, count);
            while (shortlist.Count > 0)
            {
                var choice = shortlist[random.Next(shortlist.Count)];
                shortlist.Remove(choice);
                var data = ToLevel(choice, random);
                if (data != null)
                {
                    usedKeys.Add(choice.Wheel.Key);
                    return data;
                }
            }
        }
        throw new InvalidOperationException(
            $"{language.Tag} Word Link level {level}: no unused {stage.Letters}-letter wheel has {stage.MinAnswers} placeable answers");
    }

    private WLData? ToLevel(LevelChoice choice, SeededRandom random)
    {
        var answers = choice.Answers
            .OrderByDescending(a => a.Length)
            .ThenBy(a => lexicon.Rank[a])
            .ToList();
        var answerSet = new HashSet<string>(answers, StringComparer.Ordinal);
        var bag = new LetterBag(choice.Wheel.Key);
        var extras = lexicon.Accepted
            .Where(w => w.Length <= bag.Key.Length && !answerSet.Contains(w) && bag.CanSpell(w))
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
