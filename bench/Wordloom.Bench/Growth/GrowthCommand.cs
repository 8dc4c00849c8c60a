/*
 * Measures three curves in turn, prints them as one Markdown report and, when an output path was
 * given, appends it there too. Crossword, WordSearchBoards and ProfileOpen each prepare their
 * inputs outside the timed part and hand the work to GrowthCurve.Measure. The random choices use
 * fixed seeds, so the inputs repeat from run to run. GameStatics.Reset comes before the curves, as
 * the crossword words are read under Resources.ContentRoot.
 */
using System.Text;
using System.Text.Json;
using Wordloom.Bench.Frames;
using Wordloom.Engine.Content;
using Wordloom.Engine.Storage;
using Wordloom.Launch;
using Wordloom.WordLink;
using Wordloom.WordSearch;

namespace Wordloom.Bench.Growth;

/// <summary>
/// <c>growth</c>: how three costs grow with the size of their input, each with a fitted exponent: laying out
/// a crossword against its answer count, setting up a word-search board in the real scene against its cell
/// count, and opening the profile against the number of keys in it.
/// </summary>
internal static class GrowthCommand
{
    public static int Run(string[] args)
    {
        // Bad arguments end with exit code 2 and the usage on the error stream, before anything is
        // measured.
        if (!CommandOptions.TryParse(args, out _, out var output, out _, out var error))
        {
            Console.Error.WriteLine($"growth: {error}\n{CommandOptions.Usage}");
            return 2;
        }
        GameStatics.Reset(BenchContent.FindRoot());
        var curves = new[] { Crossword(), WordSearchBoards(), ProfileOpen() };
        var text = new StringBuilder();
        text.AppendLine("### Growth curves");
        text.AppendLine();
        foreach (var curve in curves)
            curve.AppendTo(text);
        var report = text.ToString();
        Console.WriteLine(report);
        if (output != null)
            File.AppendAllText(output, report + Environment.NewLine);
        return 0;
    }

    // Answers spelled from the letters of STRANGERS, taken from the shipped English levels' words.
    private static GrowthCurve Crossword()
    {
        var letters = Count("STRANGERS");
        // Empty pieces from the split fall to the length test. The final sort makes the order
        // independent of how the files are listed, which the seeded picks below need to choose the
        // same words again.
        var vocabulary = Directory.GetFiles(Path.Combine(Resources.ContentRoot, "Data", "english"), "*.json")
            .Select(f => JsonSerializer.Deserialize<JsonElement>(File.ReadAllText(f)))
            .SelectMany(d => (d.GetProperty("answers").GetString() + "|" + d.GetProperty("validWords").GetString()).Split('|'))
            .Select(w => w.ToUpperInvariant()).Where(w => w.Length >= 3 && Fits(w, letters)).Distinct()
            .OrderByDescending(w => w.Length).ThenBy(w => w, StringComparer.Ordinal).ToList();
        // Each size is the mean over several sets of answers: one set's layout can be luckier than another's.
        const int sets = 12;
        var points = new List<GrowthPoint>();
        foreach (var n in new[] { 5, 10, 15, 20, 30, 40 })
        {
            // Sizes rise, so the first one the vocabulary cannot fill ends the series.
            if (n > vocabulary.Count)
                break;
            // Seeded by the size and shared by its 12 sets, so the sets are drawn one after
            // another yet come back the same on the next run.
            var pick = new Random(n);
            var measured = Enumerable.Range(0, sets).Select(_ =>
            {
                var answers = vocabulary.OrderBy(_ => pick.Next()).Take(n).ToList();
                // The generator is new in each run, and its creation and SetWords are timed along
                // with Generate.
                return GrowthCurve.Measure(n, 40, () =>
                {
                    var generator = new CrosswordGenerator();
                    generator.SetWords([.. answers]);
                    return generator.Generate().Count;
                });
            }).ToList();
            points.Add(new GrowthPoint(n, measured.Average(p => p.Seconds), measured.Average(p => p.Bytes), (int)Math.Round(measured.Average(p => p.Result))));
        }
        return new GrowthCurve($"Crossword layout (`Generate`) against the number of answers (mean of {sets} sets of answers per size)", "answers", "placed", points);
    }

    // The largest shipped board in the top-left corner of boards of growing size, the rest filled with letters.
    private static GrowthCurve WordSearchBoards()
    {
        using var stage = new WordSearchStage(50);
        var shipped = stage.Board;
        var points = new List<GrowthPoint>();
        var filler = new Random(5);
        foreach (var side in new[] { shipped.cols, 12, 14, 16 })
        {
            // The words and the shipped corner are the same at each size, so the curve follows the
            // cell count. Letters are indexed row first, and a cell outside the shipped rows or
            // columns gets a random A to Z.
            var board = new WordSearchBoard
            {
                cols = side,
                rows = side,
                words = shipped.words,
                boardLetter = [.. Enumerable.Range(0, side).Select(r => Enumerable.Range(0, side).Select(c =>
                    r < shipped.rows && c < shipped.cols ? shipped.boardLetter[r][c] : ((char)('A' + filler.Next(26))).ToString()).ToList())],
            };
            // The size is the cell count, 144 for a side of 12. stage.Empty runs after each
            // set-up, outside the timing.
            points.Add(GrowthCurve.Measure(side * side, 20, () =>
            {
                stage.Manager.SetupGame(board);
                return stage.Grid.characterItems.Count;
            }, stage.Empty));
        }
        return new GrowthCurve($"Word-search set-up (`SetupGame`, the real scene, {shipped.words.Length} words) against the number of cells", "cells", "grid rows", points);
    }

    private static GrowthCurve ProfileOpen()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wordloom-growth-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var points = new List<GrowthPoint>();
            foreach (var keys in new[] { 30, 300, 3000, 30000 })
            {
                var path = Path.Combine(folder, $"profile-{keys}.db");
                // Disposed before the timing starts, so the runs below open a file that is already
                // filled.
                using (var store = new SqliteKeyValueStore(path))
                {
                    for (var i = 0; i < keys; i++)
                        store.SetString("Key" + i, "A saved value of a typical length, " + i);
                }
                // Timed from opening through one read to disposal, since the using ends inside the
                // work.
                points.Add(GrowthCurve.Measure(keys, 20, () =>
                {
                    using var store = new SqliteKeyValueStore(path);
                    return store.GetInt("Coins", 0);
                }));
            }
            return new GrowthCurve("Opening the profile (SQLite, every key read into memory) against the number of keys", "keys", "read", points);
        }
        finally
        {
            // Also runs when a measurement throws, so the databases do not pile up in the
            // temporary folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Dictionary<char, int> Count(string word) => word.GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());

    /// <summary>
    /// A letter may be used as often as the counted word has it: with STRANGERS, GREETS fails,
    /// needing two E's where there is one.
    /// </summary>
    private static bool Fits(string word, Dictionary<char, int> letters) =>
        Count(word).All(p => letters.TryGetValue(p.Key, out var have) && have >= p.Value);
}
