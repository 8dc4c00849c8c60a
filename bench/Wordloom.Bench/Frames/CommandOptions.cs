using System.Globalization;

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
        settings = new RunSettings();
        output = null;
        game = null;
        runs = 10;
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            if (i + 1 >= args.Length)
            {
                error = $"{name} needs a value";
                return false;
            }
            var value = args[++i];
            switch (name)
            {
                case "--frames" when TryCount(value, out var n):
                    settings = settings with { MeasuredFrames = n };
                    break;
                case "--warmup" when TryCount(value, out var n):
                    settings = settings with { WarmUpFrames = n };
                    break;
                case "--warmup-seconds" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0:
                    settings = settings with { WarmUpSeconds = s };
                    break;
                case "--opens" when TryCount(value, out var n) && n >= 2:
                    settings = settings with { Opens = n };
                    break;
                case "--only":
                    settings = settings with { Only = value };
                    break;
                case "--out":
                    output = value;
                    break;
                case "--runs" when TryCount(value, out var n):
                    runs = n;
                    break;
                case "--game":
                    game = value;
                    break;
                default:
                    error = $"unknown option or bad value: {name} {value}";
                    return false;
            }
        }
        return true;
    }

    private static bool TryCount(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
