using System.Globalization;
using System.Text;

namespace Wordloom.Bench.Report;

/// <summary>
/// The budgets' rows: each part that measures a budget adds its row (target, figure, cores, verdict) to a
/// file beside its report, and <c>all</c> gathers them into the table the README shows, in this order.
/// </summary>
internal static class Budgets
{
    public const int StartupAllCores = 10;
    public const int StartupTwoCores = 11;
    public const int DrawCpu = 20;
    public const int WindowMemory = 21;
    public const int WindowIdleBytes = 22;
    public const int Music = 30;
    public const int Update = 40;
    public const int FrameBytes = 41;
    public const int ColdFrames = 42;
    public const int WheelStep = 43;
    public const int Opening = 50;
    public const int WordSearchCells = 51;
    public const int GroupScreen = 60;
    public const int Validator = 61;
    public const int Growth = 70;

    public const string Header = "| Target | Measured | Cores | Verdict |\n|---|---|---|---|";

    /// <summary>The file beside <paramref name="output"/> that holds the rows.</summary>
    public static string FileOf(string output) => output + ".budgets";

    /// <summary>Adds one row for the report written to <paramref name="output"/>.</summary>
    public static void Add(string output, int order, string target, string figure, string cores, string verdict)
    {
        static string Cell(string text) => text.Replace('\t', ' ').Replace('\n', ' ').Replace("|", "\\|", StringComparison.Ordinal);
        File.AppendAllText(FileOf(output), string.Join('\t', order.ToString(CultureInfo.InvariantCulture), Cell(target), Cell(figure), Cell(cores), Cell(verdict)) + "\n");
    }

    /// <summary>The rows added for <paramref name="output"/> as a Markdown table, in budget order; null when there are none.</summary>
    public static string? Table(string output)
    {
        var file = FileOf(output);
        if (!File.Exists(file))
            return null;
        var rows = File.ReadAllLines(file)
            .Select(l => l.Split('\t'))
            .Where(p => p.Length == 5)
            .OrderBy(p => int.Parse(p[0], CultureInfo.InvariantCulture));
        var text = new StringBuilder(Header).Append('\n');
        foreach (var row in rows)
            text.Append("| ").Append(string.Join(" | ", row[1..])).Append(" |\n");
        return text.ToString();
    }

    /// <summary>"met" when the figure is within its limit.</summary>
    public static string Verdict(bool met) => met ? "met" : "not met";
}
