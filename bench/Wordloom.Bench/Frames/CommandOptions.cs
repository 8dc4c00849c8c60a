using System.Globalization;
using Wordloom.Support.CommandLine;

namespace Wordloom.Bench.Frames;

/// <summary>The options of the frames, window and startup commands.</summary>
internal static class CommandOptions
{
    public const string Usage = """
        Options: --frames N (measured frames per scenario, 600)  --warmup N (least warm-up frames, 300)
                 --warmup-seconds S (least warm-up wall time, 1.5)  --opens N (level openings, 12)
                 --only TEXT (scenarios whose name contains TEXT)  --out FILE (also write the tables there)
                 --runs N (startup: warm launches after the first, 10)  --game PATH (startup: the game to launch)
        """;

    /// <summary>Reads the options; false with a message on an unknown or malformed one.</summary>
    public static bool TryParse(string[] args, out RunSettings settings, out string? output, out int runs, out string error) =>
        TryParse(args, out settings, out output, out runs, out _, out error);

    /// <summary>Reads the options, with the game to launch (<c>--game</c>) as well.</summary>
    public static bool TryParse(string[] args, out RunSettings settings, out string? output, out int runs, out string? game, out string error)
    {
        var read = new RunSettings();
        string? readOutput = null, readGame = null;
        var readRuns = 10;
        var reader = new ArgumentReader()
            .Count("--frames", n => read = read with { MeasuredFrames = n })
            .Count("--warmup", n => read = read with { WarmUpFrames = n })
            .Text("--warmup-seconds", s => read = read with { WarmUpSeconds = double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture) },
                accept: s => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0)
            .Count("--opens", n => read = read with { Opens = n }, least: 2)
            .Text("--only", text => read = read with { Only = text })
            .Text("--out", file => readOutput = file)
            .Count("--runs", n => readRuns = n)
            .Text("--game", path => readGame = path);
        var problem = reader.Read(args);
        (settings, output, runs, game) = (read, readOutput, readRuns, readGame);
        // Every option takes a value, so one at the end with nothing after it is missing it, known or not.
        error = problem switch
        {
            null => "",
            { Kind: ArgumentProblemKind.MissingValue } or { Kind: ArgumentProblemKind.Unknown, Value: null } => $"{problem.Argument} needs a value",
            _ => $"unknown option or bad value: {problem.Argument} {problem.Value}",
        };
        return problem == null;
    }
}
