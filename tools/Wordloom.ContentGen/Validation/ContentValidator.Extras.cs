/*
 * Checks the daily puzzles and the word meanings of one language. CheckDailyPool counts the
 * puzzles, collects the letter sets of the catalogue's Word Link levels, and then loads each
 * puzzle, has CheckDailyLevel judge its content and compares its letters with the catalogue and
 * the earlier puzzles. CheckMeanings stands apart and reads a single asset. Both use the open
 * scope of Run, whose collected log lines TakeLog files under the asset just loaded.
 */
using Wordloom.ContentGen.Crosswords;
using Wordloom.ContentGen.Daily;
using Wordloom.ContentGen.Languages;
using Wordloom.ContentGen.Words;
using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.Services.WordMeanings;
using Wordloom.WordLink;

namespace Wordloom.ContentGen.Validation;

// The assets beside the catalogue: the daily puzzle pool and the word meanings.
internal sealed partial class ContentValidator
{
    private void CheckExtras(ContentLanguage language, int levels)
    {
        CheckDailyPool(language, levels);
        CheckMeanings(language);
    }

    /// <summary>
    /// At least a year of daily puzzles numbered from 1, each a playable Word Link level on a letter set
    /// of its own that no catalogue level of this content uses.
    /// </summary>
    private void CheckDailyPool(ContentLanguage language, int levels)
    {
        var folder = "Daily/" + language.Tag;
        var count = 0;
        // Counting stops at the first gap: with puzzles 1 to 5 and 7 present the count is 5, and
        // puzzle 7 is not loaded.
        while (Resources.Exists(ResourcePaths.DailyLevel(language.Tag, count + 1)))
            count++;
        if (count < DailyPool.Size)
            report.Add(folder, $"{count} daily puzzles; a year needs {DailyPool.Size}");
        // LoadWLData takes only a level number and finds the language in the stored preference, so
        // this must come before the loop.
        GameContentScope.UseLanguage(language.Tag);
        var catalogue = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var n = 1; n <= levels; n++)
        {
            if (Utils.LoadWLData(n) is { } level)
                catalogue.TryAdd(LetterBag.SortedKey(level.word), n);
        }
        // These levels were loaded before by CheckWordLinkLevels, which reported their log lines
        // under their own paths. Without this drain the repeated lines would be blamed on the
        // first daily puzzle.
        scope!.Collector.Drain();
        var pool = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var n = 1; n <= count; n++)
        {
            var path = ResourcePaths.DailyLevel(language.Tag, n);
            var data = Resources.Load<WLData>(path);
            TakeLog(path);
            report.AssetsChecked++;
            if (data == null)
            {
                report.Add(path, "does not load as a Word Link level");
                continue;
            }
            CheckDailyLevel(path, language, data);
            // A null word counts as empty here, as in CheckDailyLevel, so the puzzle still takes
            // part in the comparison.
            var key = LetterBag.SortedKey(data.word ?? "");
            if (catalogue.TryGetValue(key, out var level))
                report.Add(path, $"has the letters of Word Link level {level} of the catalogue; daily puzzles must differ from it");
            if (pool.TryGetValue(key, out var earlier))
                report.Add(path, $"has the same letters as daily puzzle {earlier}");
            else
                pool[key] = n;
        }
    }

    private void CheckDailyLevel(string path, ContentLanguage language, WLData data)
    {
        var word = data.word ?? "";
        // Daily puzzles are not tied to a step of the ramp by their number, so the rules below
        // accept what any step allows.
        var stages = DailyPool.For(language).Ramp.Steps;
        if (!language.IsPlainWord(word) || !stages.Any(s => s.Letters == word.Length))
            report.Add(path, $"word \"{word}\" must be {string.Join(", ", stages.Select(s => s.Letters))} plain letters of the language");
        var answers = Utils.BuildListFromString<string>(data.answers, '|');
        var extras = Utils.BuildListFromString<string>(data.validWords, '|');
        // The limits span all steps, whatever the word's length: steps of 4 to 6 and 6 to 9
        // answers would together accept 4 to 9.
        if (answers.Count < stages.Min(s => s.MinAnswers) || answers.Count > stages.Max(s => s.MaxAnswers))
            report.Add(path, $"{answers.Count} answers; daily puzzles have {stages.Min(s => s.MinAnswers)} to {stages.Max(s => s.MaxAnswers)}");
        var bag = new LetterBag(word);
        CheckWordList(path, "answer", answers, bag, language);
        CheckWordList(path, "valid word", extras, bag, language);
        if (answers.Contains(word) || extras.Contains(word))
            report.Add(path, $"the wheel's order \"{word}\" spells a word; scramble it");
        var layout = CrosswordLayout.Of(answers, language.RightToLeft);
        // An answer the layout could not place is absent from Placed, so each distinct answer is
        // looked up there; one message covers this and a layout that is too large.
        if (answers.Distinct().Any(a => layout.Placed.All(p => p.word != a)) || !layout.IsCompact)
            report.Add(path, "the answers do not all fit a compact crossword");
    }

    /// <summary>The meanings asset loads, and every entry is a plain lower-case word with a part of speech slot, a base form slot and a sense.</summary>
    private void CheckMeanings(ContentLanguage language)
    {
        var path = ResourcePaths.Meanings(language.Tag);
        report.AssetsChecked++;
        // Testing for existence first keeps a missing asset, which a command can create, apart
        // from one that is there but does not load.
        if (!Resources.Exists(path))
        {
            report.Add(path, "missing; run the content tool's meanings command");
            return;
        }
        var asset = Resources.Load<WordMeanings>(path);
        TakeLog(path);
        if (asset?.words == null)
        {
            report.Add(path, "does not load as word meanings");
            return;
        }
        foreach (var (word, entry) in asset.words)
        {
            if (!language.IsPlainWord(word))
                report.Add(path, $"\"{word}\" is not a plain word of the language{(language.RightToLeft ? "" : " in lower case")}");
            // The slots before FirstSenseIndex only have to exist and may be blank, while at least
            // one sense must follow and no sense may be blank.
            if (entry == null || entry.Length <= WordMeanings.FirstSenseIndex || entry.Skip(WordMeanings.FirstSenseIndex).Any(string.IsNullOrWhiteSpace))
                report.Add(path, $"\"{word}\" needs a part of speech, a base form and at least one sense");
        }
    }
}
