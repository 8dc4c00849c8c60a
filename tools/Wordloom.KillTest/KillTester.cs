using System.Diagnostics;

namespace Wordloom.KillTest;

/// <summary>
/// Starts the game's headless scripted play again and again on one profile, kills it with SIGKILL at
/// a random moment or inside a window where it earns or pays, and checks after each kill that the
/// profile opens, passes SQLite's integrity check, holds every write the run acknowledged before it
/// died, holds the transaction in flight whole or not at all, and that every transaction adds up in
/// the economy (<see cref="EconomyModel"/>). Each run goes on from the profile the
/// last one left; when a run reaches the end of its script the profile starts over.
/// </summary>
public static class KillTester
{
    /// <summary>Runs the test; progress lines go to <paramref name="progress"/>.</summary>
    public static KillTestReport Run(KillTestOptions options, TextWriter progress)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(progress);
        if (!File.Exists(options.GameDll))
            throw new FileNotFoundException("The game's Wordloom.dll is not there; build it first.", options.GameDll);

        var work = options.WorkFolder ?? Directory.CreateTempSubdirectory("wordloom-kill-").FullName;
        Directory.CreateDirectory(work);
        var script = Path.Combine(work, "play.script");
        File.WriteAllText(script, options.Script);
        var profile = Path.Combine(work, "profile", "profile.db");
        Directory.CreateDirectory(Path.GetDirectoryName(profile)!);

        var report = new KillTestReport();
        var journal = new WriteJournal();
        var random = new Random(options.Seed);
        var clock = Stopwatch.StartNew();
        var runs = 0;
        var gameLog = new GameLogReader(Path.Combine(work, "state", "Wordloom", "wordloom.log"));
        // A run that cannot be killed because it always ends first would loop for ever otherwise.
        var maxRuns = (options.Kills * 4) + 10;
        while (report.Kills < options.Kills && runs++ < maxRuns)
        {
            journal.BeginRun();
            var plan = KillPlan.Choose(random, options.MaxLinesBeforeKill);
            using var game = GameProcess.Start(options.GameDll, script, profile, work, options.GameArguments);
            plan.WaitFor(game, random);
            var killed = game.Kill();
            if (!game.WaitForExit(options.RunTimeout))
            {
                game.Kill();
                report.Failures.Add($"run {runs}: the game did not end");
                continue;
            }

            var lines = game.CompleteLines();
            foreach (var line in lines)
                journal.Read(line);
            foreach (var repair in gameLog.NewLines().Where(l => l.Contains("Profile repair:", StringComparison.Ordinal)))
                report.Repairs[repair] = report.Repairs.GetValueOrDefault(repair) + 1;
            if (!killed && !journal.Done)
            {
                report.Failures.Add($"run {runs}: the game ended by itself with code {game.ExitCode} before DONE: {LastLines(game.Errors)}");
                StartOver(profile, journal);
                continue;
            }

            // A spin taken and not yet paid when the kill came: the next start must give it back.
            if (killed && journal.Acknowledged.GetValueOrDefault(Wordloom.Core.PrefsKeys.SpinInProgress) == "1")
                report.KillsMidSpin++;
            var result = ProfileCheck.Verify(profile, journal);
            report.KeysChecked += result.KeysChecked;
            if (killed)
            {
                report.Kills++;
                report.KillsByWindow[plan.WindowName] = report.KillsByWindow.GetValueOrDefault(plan.WindowName) + 1;
                if (lines.Count == 0)
                    report.KillsDuringStartUp++;
                if (result.InFlightHeld is { } held)
                {
                    report.WritesInFlight++;
                    if (held)
                        report.WritesInFlightHeld++;
                }
                if (result.KeptAsideEmpty)
                    report.EmptyFilesKeptAside++;
            }
            else
            {
                report.CompletedRuns++;
            }

            if (result.Failure == null)
            {
                if (killed)
                    report.Passed++;
                progress.WriteLine($"{(killed ? $"kill {report.Kills,3}" : "run end ")}: {plan} -> {lines.Count,5} lines, {result.KeysChecked,4} keys held");
            }
            else
            {
                report.Failures.Add($"run {runs} ({plan}, {lines.Count} lines): {result.Failure}");
                progress.WriteLine($"FAILED run {runs}: {result.Failure}");
                StartOver(profile, journal);
                continue;
            }

            if (!killed)
                StartOver(profile, journal);
        }
        report.AcknowledgedWrites = journal.AcknowledgedCount;
        report.Transactions = journal.Economy.Transactions;
        report.LevelsSolved = journal.Economy.LevelsCompleted;
        report.AidsBought = journal.Economy.AidsBought;
        report.Elapsed = clock.Elapsed;
        if (report.Kills < options.Kills)
            report.Failures.Add($"only {report.Kills} of {options.Kills} kills were made in {runs - 1} runs");
        if (report.AllPassed && !options.KeepWorkFolder && options.WorkFolder == null)
            Directory.Delete(work, recursive: true);
        else
            progress.WriteLine($"The runs' files are in {work}");
        return report;
    }

    // The script has been played to its end: the next run begins a new profile.
    private static void StartOver(string profile, WriteJournal journal)
    {
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(profile)!))
            File.Delete(file);
        journal.Clear();
    }

    private static string LastLines(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return string.Join(" | ", lines.TakeLast(5));
    }
}
