/*
 * Turns three measured growth curves into two budget rows through Budgets.Add. The word-search row
 * is judged, its largest board against 5 ms, while the other only reports the fitted exponents.
 * The boards and profile curves must hold points, since the largest size of each is looked up.
 */
using Wordloom.Bench.Report;
using static Wordloom.Bench.Frames.Units;

namespace Wordloom.Bench.Growth;

/// <summary>The growth curves' rows: the word-search set-up against the opening budget, and the fitted exponents.</summary>
internal static class GrowthBudgets
{
    public static void Add(string output, GrowthCurve crossword, GrowthCurve boards, GrowthCurve profile)
    {
        var largest = boards.Points.MaxBy(p => p.Size)!;
        // Size counts the cells of a square board, so the root gives its side: 256 cells make 16.
        var side = (int)Math.Round(Math.Sqrt(largest.Size));
        Budgets.Add(output, Budgets.WordSearchCells, $"Word-search set-up: a {side} × {side} board within the 5 ms opening",
            $"{string.Join(", ", boards.Points.Select(p => $"{p.Seconds * 1e6 / p.Size:0.0} µs / {p.Bytes / p.Size / 1024:0.0} KB a cell at {p.Size}"))}; "
            + $"{side} × {side} in {Milli(largest.Seconds)} ms",
            "1 thread", Budgets.Verdict(largest.Seconds <= 5e-3));
        // Empty when the crossword curve stopped before 30 answers.
        var thirty = crossword.Points.Where(p => p.Size == 30).Select(p => $" (30 answers {Micro(p.Seconds)} µs)").FirstOrDefault() ?? "";
        Budgets.Add(output, Budgets.Growth, "Growth curves",
            $"crossword layout answers^{crossword.Exponent:0.00}{thirty}, "
            + $"word-search set-up cells^{boards.Exponent:0.00}, profile open keys^{profile.Exponent:0.00} "
            + $"({profile.Points.Max(p => p.Size)} keys {Milli(profile.Points.MaxBy(p => p.Size)!.Seconds)} ms)",
            "1 thread", "reported");
    }
}
