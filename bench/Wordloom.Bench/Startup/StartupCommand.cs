/*
 * Times game launches against a bare window, one process after another, and turns the figures into
 * a Markdown report and budget entries. Run finds or publishes the two programs, makes one
 * unpaired launch with a shared Player, gathers a PairedRow for each core count, then measures
 * memory and, after a successful publish, the build beside the benchmarks. The order matters: the
 * warm launches rely on the profile and cache that the first one left. The published builds and
 * the players' folders sit under one temporary folder that is deleted at the end, and the output
 * file is touched only after the last launch.
 */
using System.Globalization;
using System.Text;
using Wordloom.Bench.Frames;
using Wordloom.Bench.Report;
using Wordloom.Bench.Window;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Raylib;
using Wordloom.Support.Display;
using Wordloom.Support.Processes;
using static Wordloom.Bench.Frames.Units;

namespace Wordloom.Bench.Startup;

/// <summary>
/// <c>startup</c>: launches the published game with the start-up probe on, each launch followed by the bare
/// Raylib-cs window on the same cores, on all cores and pinned to 4 and to 2. A game launch is timed from just
/// before the process starts to the probe's line after the first frame the player can use (the home screen
/// with no cover on it), the bare window's to its first presented frame. The first launch meets a new profile
/// and an empty cache; the others are warm. The game gets a profile, log, cache and settings folder of its own,
/// so the player's files are never touched.
/// </summary>
internal static class StartupCommand
{
    private static readonly string[] GameMarkers = [StartupProbe.Marker, StartupProbe.UsableMarker, StartupProbe.NextMarker];
    private static readonly string[] BareMarkers = [BareWindow.Program.FirstFrameMarker];

    /// <summary>
    /// Returns 2 for arguments that do not parse, the host's own code when there is no display, 1
    /// when a program or a required launch is missing, and 0 otherwise, even if some pairs failed
    /// or a budget was missed.
    /// </summary>
    public static int Run(string[] args)
    {
        if (!CommandOptions.TryParse(args, out _, out var output, out var runs, out var chosen, out var error))
        {
            Console.Error.WriteLine($"startup: {error}\n{CommandOptions.Usage}");
            return 2;
        }
        // A game named on the command line is measured as it is and nothing is published.
        // Otherwise this is the local build, which stands in when publishing gives null and is
        // measured as well when it succeeds.
        var beside = chosen != null ? Named(chosen) : FindBeside("Wordloom", "the build beside the benchmarks (app host, compiled as it runs)");
        if (beside == null)
        {
            Console.Error.WriteLine(chosen != null
                ? $"startup: no game at {chosen}."
                : $"startup: the game is not next to the benchmarks in {AppContext.BaseDirectory}; build the bench project first.");
            return 1;
        }
        // The display is disposed when Run returns, after the finally block, so it outlasts the
        // launches made below.
        using var display = VirtualDisplay.Provide(WindowRunner.XvfbScreen, out var problem);
        if (display == null)
        {
            Console.Error.WriteLine($"startup: no display: {problem}");
            return RaylibHost.NoDisplayExitCode;
        }
        var home = Path.Combine(Path.GetTempPath(), "wordloom-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        try
        {
            // Players run the published build; the bare window is published the same way to be a fair floor.
            var shipped = chosen == null ? ShippedBuild.Publish(Path.Combine(home, "published")) : null;
            var bare = (chosen == null ? ShippedBuild.PublishBareWindow(Path.Combine(home, "bare")) : null)
                ?? FindBeside("Wordloom.BareWindow", "bare Raylib-cs window (beside the benchmarks)");
            if (bare == null)
            {
                Console.Error.WriteLine("startup: the bare window is not next to the benchmarks; build the bench project first.");
                return 1;
            }
            var game = shipped ?? beside.Value;
            // One Player serves the first launch, the pairs and the memory launches; a new one
            // each time would turn every launch into a cold start.
            var player = new Player(Path.Combine(home, "player"));
            Console.WriteLine($"Start-up of {game.Display} against the {bare.Value.Display}, {runs} paired launches per core count");

            // Comes before the pairs so that creating the profile and filling the cache is paid
            // for here and not in the first pair. A null result ends the command, because the
            // report needs this figure.
            var first = Launcher.Run(game, GameMarkers, player.Arguments, player.Environment, cores: null);
            if (first == null)
                return 1;
            Console.WriteLine($"  first launch (new profile, empty cache): usable at {Milli(first.Seconds(StartupProbe.UsableMarker))} ms");

            var rows = new List<PairedRow>();
            // A launch that crashes is counted and left out of the pairs: the other launches still measure start-up.
            var failed = 0;
            foreach (var cores in CoreCounts())
            {
                var pairs = new List<(Launch Game, Launch Bare, bool Msaa)>();
                for (var i = 0; i < runs; i++)
                {
                    // The answer comes from the state folder the game is about to use, so it is
                    // read before that launch in order to describe it. The bare window then gets
                    // the same setting.
                    var msaa = player.Multisampling();
                    var g = Launcher.Run(game, GameMarkers, player.Arguments, player.Environment, cores);
                    var b = Launcher.Run(bare.Value, BareMarkers, ["--msaa", msaa ? "on" : "off"], player.Environment, cores);
                    // Both programs have run by now, and losing either one drops the whole pair,
                    // so the two medians cover the same launches. The counter therefore counts
                    // pairs, summed over the core counts: 5 runs with one game crash leave 4 pairs
                    // and add 1.
                    if (g == null || b == null)
                    {
                        failed++;
                        continue;
                    }
                    pairs.Add((g, b, msaa));
                }
                // A core count without a single pair has no medians to report, so the command ends
                // here with nothing written to the output file.
                if (pairs.Count == 0)
                    return 1;
                var row = new PairedRow(cores, pairs);
                Console.WriteLine($"  {row.CoresText}: game {Milli(row.Game.Median)} ms, bare {Milli(row.Bare.Median)} ms, {Ratio(row.Game.Median / row.Bare.Median)}");
                rows.Add(row);
            }

            var memory = MeasureMemory(game, bare.Value, player, Math.Min(runs, MemoryLaunches));

            var besideLaunches = new List<Launch>();
            if (shipped != null)
            {
                // A folder of its own makes this build's first launch cold too, instead of letting
                // it inherit what the published game warmed.
                var besidePlayer = new Player(Path.Combine(home, "player-beside"));
                // The inclusive bound allows for the cold launch that Write skips: 5 runs make 6
                // launches, of which 5 count as warm.
                for (var i = 0; i <= runs; i++)
                {
                    if (Launcher.Run(beside.Value, GameMarkers, besidePlayer.Arguments, besidePlayer.Environment, cores: null) is not { } launch)
                        return 1;
                    besideLaunches.Add(launch);
                }
            }

            var report = Write(game, first, rows, beside.Value, besideLaunches, display.IsVirtual ? "Xvfb" : display.Name) + WriteMemory(memory)
                + (failed > 0 ? $"\n{failed} paired launches failed (the reasons are in the console output) and are left out of the figures.\n" : "");
            Console.WriteLine();
            Console.WriteLine(report);
            if (output != null)
            {
                File.AppendAllText(output, report + Environment.NewLine);
                AddBudgets(output, rows, failed);
                if (memory.Count > 0)
                    WindowBudgets.AddMemory(output, Median(memory.Select(m => m.Game)), Median(memory.Select(m => m.Bare)), Median(memory.Select(m => m.Drawing)), memory.Count, $"all {System.Environment.ProcessorCount}");
            }
            return 0;
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    // The game's memory is measured where the player meets it: idle on the home screen after start-up, in the
    // published build, against the bare window published the same way presenting as many frames.
    private const int IdleFrames = 180;
    private const int MemoryLaunches = 3;

    // Beside the bare window, the same window filling one rectangle in every frame shows what the renderer itself
    // costs once anything is drawn (Mesa's software renderer compiles its drawing code at the first draw).
    private static List<(long Game, long Bare, long Drawing)> MeasureMemory(Game game, Game bare, Player player, int launches)
    {
        // Works on a copy, so the idle variable reaches only the game's memory launches and the
        // player's own environment stays as it was.
        var idle = new Dictionary<string, string>(player.Environment) { [StartupProbe.IdleFramesVariable] = IdleFrames.ToString(CultureInfo.InvariantCulture) };
        var pairs = new List<(long, long, long)>();
        for (var i = 0; i < launches; i++)
        {
            var g = Launcher.Run(game, GameMarkers, player.Arguments, idle, cores: null);
            var b = RunBare("nothing");
            var d = RunBare("rectangle");
            // The pattern is false for a null launch and for a peak of 0, and one missing figure
            // discards all three, so the medians rest on the same rounds. Kilobytes become bytes
            // here: 200000 is stored as 204800000.
            if (g is { PeakResidentKilobytes: > 0 } && b is { PeakResidentKilobytes: > 0 } && d is { PeakResidentKilobytes: > 0 })
                pairs.Add((g.PeakResidentKilobytes * 1024, b.PeakResidentKilobytes * 1024, d.PeakResidentKilobytes * 1024));
        }
        return pairs;

        // The usable frame, the next one and the idle frames.
        Launch? RunBare(string draw) => Launcher.Run(bare, BareMarkers,
            ["--msaa", player.Multisampling() ? "on" : "off", "--frames", (IdleFrames + 3).ToString(CultureInfo.InvariantCulture), "--draw", draw],
            player.Environment, cores: null);
    }

    /// <summary>
    /// Takes the upper middle value when the count is even: for 10, 20, 30 and 40 the index is 4 /
    /// 2 = 2, which gives 30. An empty sequence would fail at the index, so callers check the count
    /// first.
    /// </summary>
    private static long Median(IEnumerable<long> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static string WriteMemory(List<(long Game, long Bare, long Drawing)> memory)
    {
        if (memory.Count == 0)
            return "";
        var game = Median(memory.Select(m => m.Game));
        var bare = Median(memory.Select(m => m.Bare));
        var drawing = Median(memory.Select(m => m.Drawing));
        // The casts to double keep the ratios out of integer division, where 300 against 200 would
        // come out as 1 instead of 1.5.
        return $"\nMemory (peak resident, all cores, median of {memory.Count} launches): the game idle on its home screen for {IdleFrames} frames after "
            + $"its start {Megabytes(game)} MB, the bare window presenting as many frames {Megabytes(bare)} MB, {Ratio(game / (double)bare)}; "
            + $"the bare window filling one rectangle in each of them {Megabytes(drawing)} MB (the game is {Ratio(game / (double)drawing)} that) "
            + $"(each launch, game/bare/rectangle: {string.Join(", ", memory.Select(m => $"{Megabytes(m.Game)}/{Megabytes(m.Bare)}/{Megabytes(m.Drawing)}"))} MB).\n";
    }

    // Start-up to the usable home against the bare window's first frame: ≤ 1.2× on all cores, ≤ 1.5× on 2.
    private static void AddBudgets(string output, List<PairedRow> rows, int failed)
    {
        // The null entry matches the unpinned row. The 4-core row appears in the report but has no
        // limit to meet here.
        foreach (var (cores, limit, order) in new (int?, double, int)[] { (null, 1.2, Budgets.StartupAllCores), (2, 1.5, Budgets.StartupTwoCores) })
        {
            // With two processors, or where launches cannot be pinned, there is no 2-core row, and
            // that budget is left out instead of being marked as missed.
            if (rows.FirstOrDefault(r => r.Cores == cores) is not { } row)
                continue;
            var median = row.Game.Median / row.Bare.Median;
            // Sets the worst game launch against the worst bare one, which need not be from the
            // same pair. Both ratios must keep the limit: medians of 550 and 500 ms give 1.1, but
            // slowest launches of 780 and 600 ms give 1.3, which misses 1.2.
            var slowest = row.Game.Max / row.Bare.Max;
            Budgets.Add(output, order, $"Start-up to the usable home ≤ {limit}× the bare window's first frame ({(cores == null ? "all cores" : $"{cores} cores")})",
                $"{Milli(row.Game.Median)} ms against {Milli(row.Bare.Median)} ms, {Ratio(median)} median, {Ratio(slowest)} slowest of {row.Pairs.Count}; "
                + $"process CPU {Ratio(row.GameCpu.Median / row.BareCpu.Median)} the bare window's"
                + (failed > 0 ? $"; {failed} launches of the run failed" : ""),
                row.CoresText, Budgets.Verdict(median <= limit && slowest <= limit));
        }
    }

    // All cores, then 4 and 2 where the machine has more and launches can be pinned.
    private static IEnumerable<int?> CoreCounts()
    {
        yield return null;
        foreach (var n in new[] { 4, 2 })
        {
            // Strictly fewer than the processors, since pinning to all of them would repeat the
            // unpinned row: 8 processors give all, 4 and 2; 4 give all and 2; 2 give all alone.
            if (Launcher.CanPin && n < Environment.ProcessorCount)
                yield return n;
        }
    }

    /// <summary>A program built beside the benchmarks (an app host, or an assembly run through dotnet).</summary>
    internal static Game? FindBeside(string name, string display)
    {
        // The app host is preferred. Without it the assembly is run through dotnet, and the
        // caller's display text gives way to one that names that command; null means neither file
        // exists.
        var folder = AppContext.BaseDirectory;
        var host = Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name);
        if (File.Exists(host))
            return new Game(host, [], display);
        var assembly = Path.Combine(folder, name + ".dll");
        return File.Exists(assembly) ? new Game(DotnetHost.Path, [assembly], "dotnet " + name + ".dll") : null;
    }

    // A game named on the command line: an app host, or an assembly run through dotnet.
    private static Game? Named(string path)
    {
        var full = Path.GetFullPath(path);
        if (!File.Exists(full))
            return null;
        return full.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)
            ? new Game(DotnetHost.Path, [full], "dotnet " + full)
            : new Game(full, [], full);
    }

    private static string Write(Game game, Launch first, List<PairedRow> rows, Game beside, List<Launch> besideLaunches, string display)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"### Start-up: process start to the first usable home frame, paired with a bare Raylib-cs window (display {display})");
        text.AppendLine();
        text.AppendLine($"{game.Display}. The usable frame is the first with no cover on the home screen; the bare window opens the same "
            + "window (540×960, the same flags, 4× multisampling whenever the game asked for it) and presents one frame. Each game "
            + "launch is followed by a bare one on the same cores; ratios are of the medians (and of the slowest launches) of the same run.");
        text.AppendLine();
        text.AppendLine("| Cores | Pairs | Game usable, median (ms) | Game slowest | Bare first frame, median (ms) | Bare slowest | Ratio median | Ratio slowest | "
            + "Game CPU to usable, median (ms) | Bare CPU, median (ms) | CPU ratio | Game first presented, median (ms) | Gap to the next frame, median (ms) | Multisampling |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---|");
        foreach (var row in rows)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"| {row.CoresText} | {row.Pairs.Count} | {Milli(row.Game.Median)} | {Milli(row.Game.Max)} | {Milli(row.Bare.Median)} | {Milli(row.Bare.Max)} | "
                + $"{Ratio(row.Game.Median / row.Bare.Median)} | {Ratio(row.Game.Max / row.Bare.Max)} | {Milli(row.GameCpu.Median)} | {Milli(row.BareCpu.Median)} | "
                + $"{Ratio(row.GameCpu.Median / row.BareCpu.Median)} | {Milli(row.FirstPresented.Median)} | {Milli(row.NextGap.Median)} | {row.MultisamplingText} |");
        }
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"First launch (new profile, empty glyph cache, all cores): usable at {Milli(first.Seconds(StartupProbe.UsableMarker))} ms, "
            + $"{Milli(first.Cpu(StartupProbe.UsableMarker))} ms of CPU.");
        // A single entry would be the cold launch alone, and the list is empty when no published
        // build was measured; in both cases there is no warm figure to print.
        if (besideLaunches.Count > 1)
        {
            var warm = FrameStats.Of(besideLaunches.Skip(1).Select(l => l.Seconds(StartupProbe.UsableMarker)));
            var bare = rows.FirstOrDefault(r => r.Cores == null);
            text.AppendLine();
            text.AppendLine($"{beside.Display}, all cores, {besideLaunches.Count - 1} warm launches: usable at {Milli(warm.Median)} ms median"
                + (bare != null ? $" ({Ratio(warm.Median / bare.Bare.Median)} the published bare window's median)." : "."));
        }
        text.AppendLine();
        text.AppendLine("Times are measured by the launcher, from just before it starts the process to the arrival of each line; CPU times are the "
            + "processes' own (user and system, every thread) at that line.");
        return text.ToString();
    }

    // A profile, log, state and cache folder of the launches' own.
    private sealed class Player(string home)
    {
        public IReadOnlyList<string> Arguments { get; } = ["--profile", Path.Combine(home, "profile.db")];

        /// <summary>
        /// This property hides the System.Environment class inside Player, which is why the static
        /// calls below spell out the namespace.
        /// </summary>
        public Dictionary<string, string> Environment { get; } = new()
        {
            [StartupProbe.EnvironmentVariable] = "1",
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = Path.Combine(home, "data"),
            ["XDG_STATE_HOME"] = Path.Combine(home, "state"),
            ["XDG_CONFIG_HOME"] = Path.Combine(home, "config"),
            ["XDG_CACHE_HOME"] = Path.Combine(home, "cache"),
        };

        // What the game will ask for at its next launch, from the same state folder.
        public bool Multisampling()
        {
            // ShouldUse runs in this process and not in the game's, so the player's state folder
            // is put into this process's environment for the length of the call.
            var before = System.Environment.GetEnvironmentVariable("XDG_STATE_HOME");
            System.Environment.SetEnvironmentVariable("XDG_STATE_HOME", Environment["XDG_STATE_HOME"]);
            try
            {
                return WindowMultisampling.ShouldUse(Wordloom.Program.AppFolderName);
            }
            finally
            {
                // If the variable was unset, the saved value is null, and setting null removes it
                // again.
                System.Environment.SetEnvironmentVariable("XDG_STATE_HOME", before);
            }
        }
    }

    /// <summary>
    /// Each figure is worked out from Pairs anew whenever it is read. Pairs must not be empty,
    /// which Run checks before it makes a row.
    /// </summary>
    private sealed record PairedRow(int? Cores, List<(Launch Game, Launch Bare, bool Msaa)> Pairs)
    {
        public string CoresText => Cores is { } n ? $"{n} (pinned)" : $"all {System.Environment.ProcessorCount}";

        public FrameStats Game => FrameStats.Of(Pairs.Select(p => p.Game.Seconds(StartupProbe.UsableMarker)));

        public FrameStats Bare => FrameStats.Of(Pairs.Select(p => p.Bare.Seconds(BareWindow.Program.FirstFrameMarker)));

        public FrameStats GameCpu => FrameStats.Of(Pairs.Select(p => p.Game.Cpu(StartupProbe.UsableMarker)));

        public FrameStats BareCpu => FrameStats.Of(Pairs.Select(p => p.Bare.Cpu(BareWindow.Program.FirstFrameMarker)));

        public FrameStats FirstPresented => FrameStats.Of(Pairs.Select(p => p.Game.Seconds(StartupProbe.Marker)));

        /// <summary>
        /// The gap is taken within each launch before the median: usable at 0.50 s and next at 0.52
        /// s count as 0.02 s. Subtracting two medians could mix different launches.
        /// </summary>
        public FrameStats NextGap => FrameStats.Of(Pairs.Select(p => p.Game.Seconds(StartupProbe.NextMarker) - p.Game.Seconds(StartupProbe.UsableMarker)));

        public string MultisamplingText => Pairs.All(p => p.Msaa) ? "4×" : Pairs.All(p => !p.Msaa) ? "off" : "mixed";
    }
}
