using System.Globalization;

namespace Wordloom.Bench.Cold;

/// <summary>The frames of the runs of one scenario in one build, pooled: the first frames of play and the warm ones.</summary>
internal sealed class ColdSamples(string scenario, string build)
{
    public string Scenario { get; } = scenario;

    public string Build { get; } = build;

    public int Runs { get; private set; }

    public List<double> ColdUpdate { get; } = [];

    public List<double> ColdBytes { get; } = [];

    public List<double> WarmUpdate { get; } = [];

    public List<double> WarmBytes { get; } = [];

    /// <summary>Adds the sample lines one <c>cold-run</c> printed; false when one of them is missing.</summary>
    public bool Add(string output)
    {
        string[] needed = [ColdRun.ColdUpdate, ColdRun.ColdBytes, ColdRun.WarmUpdate, ColdRun.WarmBytes];
        // The game's own log lines may share the output; only the sample lines are read.
        var lines = new Dictionary<string, double[]>();
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = line.Split(' ');
            if (needed.Contains(parts[0]))
                lines[parts[0]] = [.. parts[1..].Select(v => double.Parse(v, CultureInfo.InvariantCulture))];
        }
        if (!needed.All(lines.ContainsKey))
            return false;
        ColdUpdate.AddRange(lines[ColdRun.ColdUpdate]);
        ColdBytes.AddRange(lines[ColdRun.ColdBytes]);
        WarmUpdate.AddRange(lines[ColdRun.WarmUpdate]);
        WarmBytes.AddRange(lines[ColdRun.WarmBytes]);
        Runs++;
        return true;
    }
}
