using Wordloom.ContentGen.Words;

namespace Wordloom.ContentGen.Crosswords;

// Finding the wheels of a size and the answers each of them can carry.
internal sealed partial class CrosswordLevelBuilder
{
    /// <summary>The first <see cref="Shortlist"/> unused wheels, most common first, that carry <paramref name="count"/> answers.</summary>
    private List<LevelChoice> BestChoices(RampStage stage, int count)
    {
        var best = new List<LevelChoice>();
        foreach (var wheel in Wheels(stage.Letters))
        {
            if (usedKeys.Contains(wheel.Key) || budget.IsSpent(wheel.FullWord))
                continue;
            var choice = ChooseAnswers(wheel, stage, count);
            if (choice == null)
                continue;
            best.Add(choice);
            if (best.Count == Shortlist)
                break;
        }
        return best;
    }

    /// <summary>
    /// The full word plus the most common spellable words, fresh ones before those of recent
    /// levels, that keep within the budget and keep every answer placed by the generator in a
    /// compact board; null when fewer than <paramref name="count"/> fit.
    /// </summary>
    private LevelChoice? ChooseAnswers(WheelCandidate wheel, RampStage stage, int count)
    {
        var answers = new List<string> { wheel.FullWord };
        if (!budget.FitsWindow(answers, count))
            return null;
        var ordered = wheel.Spellable
            .Where(w => w != wheel.FullWord && w.Length >= stage.MinLength && !budget.IsSpent(w))
            .Select(w => (Word: w, Recent: budget.RecentUses(w)))
            .OrderBy(w => w.Recent)
            .ThenBy(w => lexicon.Rank[w.Word])
            .Select(w => w.Word)
            .ToList();
        if (ordered.Count < count - 1)
            return null;
        foreach (var word in ordered)
        {
            if (answers.Count == count)
                break;
            answers.Add(word);
            if (!budget.FitsWindow(answers, count))
            {
                answers.RemoveAt(answers.Count - 1);
                continue;
            }
            // The generator's layout depends on the order of the list, so it is tried in the order the level ships.
            var layout = CrosswordLayout.Of(InShippedOrder(answers), language.RightToLeft);
            if (!layout.PlacesAll(answers) || !layout.IsCompact)
                answers.RemoveAt(answers.Count - 1);
        }
        return answers.Count == count
            ? new LevelChoice(wheel, answers, answers.Max(a => lexicon.Rank[a]))
            : null;
    }

    /// <summary>
    /// Every distinct letter set of <paramref name="letters"/> letters that spells an answer word
    /// with all of them, the wheels whose common words run deepest first.
    /// </summary>
    private List<WheelCandidate> Wheels(int letters)
    {
        if (wheelsBySize.TryGetValue(letters, out var cached))
            return cached;
        var shorter = lexicon.Answers.Where(w => w.Length <= letters).ToList();
        var wheels = new List<(WheelCandidate Wheel, int Depth)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var full in lexicon.Answers.Where(w => w.Length == letters))
        {
            var bag = new LetterBag(full);
            if (!seen.Add(bag.Key))
                continue;
            var spellable = shorter.Where(bag.CanSpell).ToList();
            // A wheel is as good as the rank of its fifth most common word (or its last, if fewer).
            var depth = lexicon.Rank[spellable[Math.Min(spellable.Count, 5) - 1]];
            wheels.Add((new WheelCandidate(bag.Key, full, spellable), depth));
        }
        var ordered = wheels.OrderBy(w => w.Depth).ThenBy(w => w.Wheel.Key, StringComparer.Ordinal).Select(w => w.Wheel).ToList();
        wheelsBySize[letters] = ordered;
        return ordered;
    }
}
