/*
 * Checks the Word Link levels of one language. CheckWordLinkLevels loads them in order, passes
 * each to CheckWordLinkLevel, and keeps what spans levels: the letter sets seen so far and the
 * variety of the answers. CheckWordLinkLevel compares a level with its step of the ramp, its
 * crossword and, when given, the source lists. CheckWordList holds the rules for a single list of
 * words and also serves the daily puzzles.
 */
using Wordloom.ContentGen.Crosswords;
using Wordloom.ContentGen.Languages;
using Wordloom.ContentGen.Words;
using Wordloom.Core;
using Wordloom.WordLink;

namespace Wordloom.ContentGen.Validation;

// Word Link levels: the wheel, the answers and the extras of each level, and the ramp across them.
internal sealed partial class ContentValidator
{
    private void CheckWordLinkLevels(ContentLanguage language, int levels)
    {
        CheckNumbering("Data/" + language.Tag, levelFile, levels, "Level_");
        // LoadWLData gets only the level number, so the language has to be stored before the first
        // load.
        GameContentScope.UseLanguage(language.Tag);
        var wheels = new Dictionary<string, int>(StringComparer.Ordinal);
        var variety = new VarietyCheck(report, "answer", levels, limitShare: true);
        for (var n = 1; n <= levels; n++)
        {
            var path = ResourcePaths.WLLevel(language.Tag, n);
            var data = Utils.LoadWLData(n);
            TakeLog(path);
            report.AssetsChecked++;
            // Nothing is left to check: CheckNumbering has named a missing file, and TakeLog has
            // passed on what the loader logged.
            if (data == null)
                continue;
            CheckWordLinkLevel(path, language, n, levels, data);
            variety.Add(path, n, Utils.BuildListFromString<string>(data.answers, '|'));
            // The key is meant to be the same for the same letters in another order, so a
            // reshuffled wheel is caught too.
            var key = LetterBag.SortedKey(data.word ?? "");
            if (wheels.TryGetValue(key, out var earlier))
                report.Add(path, $"has the same letters as level {earlier}; every level needs its own letter set");
            else
                wheels[key] = n;
        }
        // Finish comes once, after every level has been added, and reports under the folder
        // because its findings belong to no single level.
        variety.Finish("Data/" + language.Tag);
    }

    private void CheckWordLinkLevel(string path, ContentLanguage language, int level, int levels, WLData data)
    {
        var stage = language.Ramp.StageOf(level);
        var word = data.word ?? "";
        if (!language.IsPlainWord(word))
            report.Add(path, $"word \"{word}\" must be plain letters of the language{(language.RightToLeft ? "" : " in lower case")}");
        if (word.Length != stage.Letters)
            report.Add(path, $"the wheel has {word.Length} letters; at this level it has {stage.Letters}");
        var answers = Utils.BuildListFromString<string>(data.answers, '|');
        var extras = Utils.BuildListFromString<string>(data.validWords, '|');
        if (answers.Count < stage.MinAnswers || answers.Count > stage.MaxAnswers)
            report.Add(path, $"{answers.Count} answers; at this level {stage.MinAnswers} to {stage.MaxAnswers}");
        // Words under 3 letters are left to CheckWordList, so none is reported twice for its
        // length. Where the minimum is 4, "cat" is reported here and "at" only there.
        foreach (var shortAnswer in answers.Where(a => a.Length < stage.MinLength && a.Length >= 3))
            report.Add(path, $"answer \"{shortAnswer}\" is shorter than the {stage.MinLength} letters of this level's answers");
        var bag = new LetterBag(word);
        CheckWordList(path, "answer", answers, bag, language);
        CheckWordList(path, "valid word", extras, bag, language);
        foreach (var both in answers.Intersect(extras, StringComparer.Ordinal))
            report.Add(path, $"\"{both}\" is both an answer and a valid word");
        if (answers.Contains(word) || extras.Contains(word))
            report.Add(path, $"the wheel's order \"{word}\" spells a word; scramble it");

        var layout = CrosswordLayout.Of(answers, language.RightToLeft);
        // Placed holds the words the layout found room for. Repeated answers are reported by
        // CheckWordList, so each is looked up once here.
        foreach (var missing in answers.Distinct().Where(a => layout.Placed.All(p => p.word != a)))
            report.Add(path, $"answer \"{missing}\" is not placed by CrosswordGenerator{(language.RightToLeft ? " (right to left)" : "")}");
        if (!layout.IsCompact)
            report.Add(path, $"the crossword is {layout.Width} x {layout.Height} cells; at most {CrosswordLayout.MaxSpan} x {CrosswordLayout.MaxSpan}");
        // The source checks are optional; without them the level is judged by its own data and the
        // ramp alone.
        sources?.CheckWordLink(report, path, language, word, answers, extras);
    }

    private void CheckWordList(string path, string what, List<string> words, LetterBag bag, ContentLanguage language)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var w in words)
        {
            // A repeated word is reported and still goes through the other tests, so its further
            // faults are listed again.
            if (!seen.Add(w))
                report.Add(path, $"{what} \"{w}\" is listed twice");
            if (w.Length < 3)
                report.Add(path, $"{what} \"{w}\" is shorter than 3 letters");
            // Spelling is tried only for plain words, which spares a word with foreign characters
            // a second message. A wheel of "stop" spells "post" but not "stoop", which needs a
            // second "o".
            if (!language.IsPlainWord(w))
                report.Add(path, $"{what} \"{w}\" is not plain letters of the language{(language.RightToLeft ? "" : " in lower case")}");
            else if (!bag.CanSpell(w))
                report.Add(path, $"{what} \"{w}\" needs letters the wheel does not have (each wheel letter is used once)");
        }
    }
}
