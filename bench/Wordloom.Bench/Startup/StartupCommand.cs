using System.Diagnostics;
using System.Text;
using Wordloom.Bench.Frames;
using Wordloom.Bench.Window;
using Wordloom.Engine.Hosts;
using static Wordloom.Bench.Frames.Units;

namespace Wordloom.Bench.Startup;

/// <summary>
/// <c>startup</c>: launches the real game several times with the start-up probe on and times each launch
/// from just before the process is started to the probe's line after the first presented frame of the
/// home screen. The first launch meets a new profile and cold caches; the others are warm. The game
/// gets a profile, log and settings folder of its own, so the player's files are never touched.
/// </summary>
internal static class StartupCommand
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static int Run(string[] args)
    {
        if (!CommandOptions.TryParse(args, out _, out var output, out var runs, out var chosen, out var error))
        {
            Console.Error.WriteLine($"startup: {error}\n{CommandOptions.Usage}");
            return 2;
        }
        var beside = chosen != null ? Named(chosen) : FindGame();
        if (beside == null)
        {
            Console.Error.WriteLine(chosen != null
                ? $"startup: no game at {chosen}."
                : $"startup: the game is not next to the benchmarks in {AppContext.BaseDirectory}; build the bench project first.");
            return 1;
        }
        using var display = VirtualDisplay.Provide(out var problem);
        if (display == null)
        {
            Console.Error.WriteLine($"startup: no display: {problem}");
            return RaylibHost.NoDisplayExitCode;
        }
        var home = Path.Combine(Path.GetTempPath(), "wordloom-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        try
        {
            // Players run the published build; the one beside the benchmarks is what `dotnet run` starts.
            var games = new List<Game>();
            if (chosen == null && ShippedBuild.Publish(Path.Combine(home, "published")) is { } shipped)
                games.Add(shipped);
            games.Add(beside.Value);

            var measured = new List<(Game Game, List<Launch> Launches)>();
            foreach (var game in games)
            {
                // Each build meets a new profile on its first launch.
                var player = Path.Combine(home, "player-" + measured.Count);
                Console.WriteLine($"Start-up of {game.Display}, {runs + 1} launches");
                var launches = new List<Launch>();
                for (var i = 0; i <= runs; i++)
                {
                    var launch = LaunchOnce(game, player);
                    if (launch == null)
                        return 1;
                    Console.WriteLine($"  launch {i + 1}: {Milli(launch.Value.Seconds)} ms (game's own count from process start: {launch.Value.Reported} ms)");
                    launches.Add(launch.Value);
                }
                measured.Add((game, launches));
            }
            var report = Write(measured, display.IsVirtual ? "Xvfb" : display.Name);
            Console.WriteLine();
            Console.WriteLine(report);
            if (output != null)
                File.AppendAllText(output, report + Environment.NewLine);
            return 0;
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }


    private readonly record struct Launch(double Seconds, string Reported);

    private static Game? FindGame()
    {
        var folder = AppContext.BaseDirectory;
        var host = Path.Combine(folder, OperatingSystem.IsWindows() ? "Wordloom.exe" : "Wordloom");
        if (File.Exists(host))
            return new Game(host, [], "the build beside the benchmarks (app host, compiled as it runs)");
        var assembly = Path.Combine(folder, "Wordloom.dll");
        return File.Exists(assembly) ? new Game("dotnet", [assembly], "dotnet Wordloom.dll") : null;
    }

    // A game named on the command line: an app host, or an assembly run through dotnet.
    private static Game? Named(string path)
    {
        var full = Path.GetFullPath(path);
        if (!File.Exists(full))
            return null;
        return full.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)
            ? new Game("dotnet", [full], "dotnet " + full)
            : new Game(full, [], full);
    }

    private static Launch? LaunchOnce(Game game, string home)
    {
        var start = new ProcessStartInfo(game.FileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in game.Arguments)
            start.ArgumentList.Add(argument);
        start.ArgumentList.Add("--profile");
        start.ArgumentList.Add(Path.Combine(home, "profile.db"));
        start.Environment[StartupProbe.EnvironmentVariable] = "1";
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start);
        if (process == null)
        {
            Console.Error.WriteLine($"startup: {game.Display} could not be started.");
            return null;
        }
        var errors = new StringBuilder();
        process.ErrorDataReceived += (_, e) => errors.AppendLine(e.Data);
        process.BeginErrorReadLine();
        string? reported = null;
        var seconds = 0.0;
        var reading = Task.Run(() =>
        {
            for (var line = process.StandardOutput.ReadLine(); line != null; line = process.StandardOutput.ReadLine())
            {
                if (reported == null && line.StartsWith(StartupProbe.Marker + " ", StringComparison.Ordinal))
                {
                    seconds = clock.Elapsed.TotalSeconds;
                    reported = line[(StartupProbe.Marker.Length + 1)..];
                }
            }
        });
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Console.Error.WriteLine($"startup: the game did not close within {Patience.TotalSeconds:0} s after its first frame.");
            return null;
        }
        reading.Wait(Patience);
        if (reported == null)
        {
            Console.Error.WriteLine($"startup: the game ended (exit code {process.ExitCode}) without reporting a first frame.\n{errors}");
            return null;
        }
        return new Launch(seconds, reported);
    }

    private static string Write(List<(Game Game, List<Launch> Launches)> measured, string display)
    {
        var text = new StringBuilder();
        text.AppendLine($"### Start-up: process start to the first presented frame of the home screen (display {display})");
        text.AppendLine();
        text.AppendLine("| Build | Launches | First launch, new profile (ms) | Warm median (ms) | Warm min (ms) | Warm max (ms) |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|");
        foreach (var (game, launches) in measured)
        {
            var warm = launches.Skip(1).Select(l => l.Seconds).ToList();
            var stats = FrameStats.Of(warm);
            text.AppendLine($"| {game.Display} | {launches.Count} | {Milli(launches[0].Seconds)} | {Milli(stats.Median)} | "
                + $"{Milli(warm.Count > 0 ? warm.Min() : 0)} | {Milli(stats.Max)} |");
        }
        text.AppendLine();
        text.AppendLine("Times are measured by the launcher, from just before it starts the process to the arrival of the game's "
            + "first-frame line; the game's own count from the system's process start time is coarser (10 ms steps) and is listed per launch above.");
        return text.ToString();
    }
}
