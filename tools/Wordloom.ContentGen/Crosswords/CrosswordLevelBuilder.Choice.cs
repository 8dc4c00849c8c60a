using Wordloom.ContentGen.Words;

namespace Wordloom.ContentGen.Crosswords;

// Finding the wheels of a size and the answers each of them can carry.
internal sealed partial class CrosswordLevelBuilder
{
    private readonly Dictionary<(string Key, int Count), LevelChoice?> choices = [];

    /// <summary>Up to <see cref="Shortlist"/> unused wheels of <paramref name="letters"/> letters with <paramref name="count"/> answers, the most common first.</summary>
    private List<LevelChoice> BestChoices(int letters, int count)
    {
        var best = new List<LevelChoice>();
        // The rarest of the first 'count' spellable words bounds any choice from below, so wheels
        // can be tried in that order and the search stops once nothing left can beat the shortlist.
        var ordered = Wheels(letters)
            .Where(w => !usedKeys.Contains(w.Key) && w.Spellable.Count >= count)
            .OrderBy(w => lexicon.Rank[w.Spellable[count - 1]])
            .ThenBy(w => w.Key, StringComparer.Ordinal);
        foreach (var wheel in ordered)
        {
            if (best.Count == Shortlist && lexicon.Rank[wheel.Spellable[count - 1]] > best[^1].RarestRank)
                break;
            var choice = ChooseAnswers(wheel, count);
            if (choice == null)
                continue;
            best.Add(choice);
            best.Sort((a, b) => a.RarestRank != b.RarestRank
                ? a.RarestRank.CompareTo(b.RarestRank)
                : string.CompareOrdinal(a.Wheel.Key, b.Wheel.Key));
            if (best.Count > Shortlist)
                best.RemoveAt(best.Count - 1);
        }
        return best;
    }

    /// <summary>
    /// The full word plus the most common spellable words that keep every answer placed by the
    /// generator in a compact board; null when fewer than <paramref name="count"/> fit.
    /// </summary>
    private LevelChoice? ChooseAnswers(WheelCandidate wheel, int count)
    {
        if (choices.TryGetValue((wheel.Key, count), out var cached))
            return cached;
        var answers = new List<string> { wheel.FullWord };
        foreach (var word in wheel.Spellable)
        {
            if (answers.Count == count)
                break;
            if (word == wheel.FullWord)
                continue;
            answers.Add(word);
            var layout = CrosswordLayout.Of(answers, language.RightToLeft);
            if (!layout.PlacesAll(answers) || !layout.IsCompact)
                answers.RemoveAt(answers.Count - 1);
        }
        var choice = answers.Count == count
            ? new LevelChoice(wheel, answers, answers.Max(a => lexicon.Rank[a]))
            : null;
        choices[(wheel.Key, count)] = choice;
        return choice;
    }

    /// <summary>Every distinct letter set of <paramref name="letters"/> letters that spells an answer word with all of them.</summary>
    private List<WheelCandidate> Wheels(int letters)
    {
        if (wheelsBySize.TryGetValue(letters, out var cached))
            return cached;
        var shorter = lexicon.Answers.Where(w => w.Length <= letters).ToList();
        var wheels = new List<WheelCandidate>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var full in lexicon.Answers.Where(w => w.Length == letters))
        {
            var bag = new LetterBag(full);
            if (!seen.Add(bag.Key))
                continue;
            wheels.Add(new WheelCandidate(bag.Key, full, [.. shorter.Where(bag.CanSpell)]));
        }
        wheelsBySize[letters] = wheels;
        return wheels;
    }
}
