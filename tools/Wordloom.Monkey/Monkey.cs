using System.Diagnostics;
using Wordloom.Core;
using Wordloom.Engine.Ads;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Launch;
using Wordloom.Screens.Win;

namespace Wordloom.Monkey;

/// <summary>
/// Random play on the headless host with a clock of its own: taps on whatever button is on screen,
/// taps anywhere, swipes over the wheel and drags over the grid (now and then the right word), back
/// keys, waits, jumps of the clock across days for the daily gift, language switches, pauses, and a new
/// start of the game whenever it quits. After every event the profile's invariants are checked, and an
/// exception that escapes the game is a failure.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    private readonly MonkeyOptions options;
    private readonly MonkeyReport report = new();
    private readonly Random random;
    private readonly MemoryKeyValueStore store = new();
    private readonly ManualClock clock = new();
    private HeadlessHost host = null!;
    private bool wasWon;
    private long eventIndex;

    private Monkey(MonkeyOptions options)
    {
        this.options = options;
        random = new Random(options.Seed);
    }

    /// <summary>Plays a run; progress lines go to <paramref name="progress"/>.</summary>
    public static MonkeyReport Run(MonkeyOptions options, TextWriter progress)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(progress);
        using var monkey = new Monkey(options);
        return monkey.Play(progress);
    }

    public void Dispose()
    {
        host?.Dispose();
        // The process goes on as if the run had not been played (links open for real again, and so on).
        GameStatics.Reset();
    }

    private MonkeyReport Play(TextWriter progress)
    {
        var watch = Stopwatch.StartNew();
        Launch();
        for (eventIndex = 0; eventIndex < options.Events; eventIndex++)
        {
            if (options.MemoryEvery > 0 && eventIndex % options.MemoryEvery == 0)
                report.Memory.Add((eventIndex, GC.GetTotalMemory(forceFullCollection: true)));
            if (options.ProgressEvery > 0 && eventIndex > 0 && eventIndex % options.ProgressEvery == 0)
                progress.WriteLine($"{eventIndex:N0} events, {report.FailureCount} failures, {watch.Elapsed.TotalSeconds:0} s");
            try
            {
                PlayOneEvent();
            }
            catch (Exception e)
            {
                Fail($"{e.GetType().Name} escaped: {e.Message}\n{e.StackTrace}");
                Relaunch();
                continue;
            }
            if (Application.QuitRequested)
                Relaunch();
            Check();
        }
        if (options.MemoryEvery > 0)
            report.Memory.Add((eventIndex, GC.GetTotalMemory(forceFullCollection: true)));
        report.Events = eventIndex;
        report.GameSeconds += Time.ElapsedPrecise;
        report.Elapsed = watch.Elapsed;
        foreach (var tag in ProfileSanitiser.Languages)
            report.FurthestLevel[tag] = store.GetInt(PrefsKeys.LastLevelOf(tag), 1);
        report.ProfileDigest = Digest(store);
        return report;
    }

    // Every key and value in key order; integers and strings are told apart by reading both ways.
    private static string Digest(MemoryKeyValueStore profile)
    {
        var text = new System.Text.StringBuilder();
        foreach (var key in profile.Keys.Order(StringComparer.Ordinal))
            text.Append(key).Append('=').Append(profile.GetString(key, "#" + profile.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture))).Append('\n');
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>
    /// Starts the game on the profile as a player would, with the ads answering at random: everything
    /// but the profile and the clock is as a new process has it, whatever the earlier starts or the
    /// process's earlier work left behind.
    /// </summary>
    private void Launch()
    {
        GameStatics.Reset();
        host = new HeadlessHost(store);
        // The host starts from the real clock; the run keeps its own.
        Clock.Current = clock;
        // Each start's random source is seeded from the run's seed, so a run replays.
        Rng.Seed(unchecked(options.Seed + (int)(report.Relaunches * 7919)));
        Application.UrlOpener = CheckLink;
        SceneManager.SceneLoaded += OnSceneLoaded;
        var repairs = ProfileSanitiser.Run();
        if (repairs.Count > 0)
            Fail("the start-up check had to repair what the game wrote: " + string.Join(", ", repairs.Select(r => r.Key)));
        var fill = (AdFill)random.Next(3);
        GameStartup.Start(new LaunchOptions { Ads = fill });
        host.Step();
    }

    private void Relaunch()
    {
        report.Relaunches++;
        report.GameSeconds += Time.ElapsedPrecise;
        HeadlessHost.Quit();
        host.Dispose();
        // What the ending run logged is counted before the next start clears the log.
        CollectErrors();
        Launch();
    }

    private void Check()
    {
        if (ProfileInvariants.Check(store) is { } broken)
            Fail(broken);
        var won = WinDialog.Instance is { Node.ActiveSelf: true };
        if (won && !wasWon)
            report.LevelsWon++;
        wasWon = won;
        if (Log.Recent.Count > Log.RecentCapacity / 2)
            CollectErrors();
    }

    private void CollectErrors()
    {
        foreach (var entry in Log.Recent)
        {
            if (entry.Level == LogLevel.Error)
                report.LoggedErrors[entry.Message] = report.LoggedErrors.GetValueOrDefault(entry.Message) + 1;
        }
        Log.Reset();
    }

    private void OnSceneLoaded(Scene scene)
    {
        report.SceneLoads[scene.Index] = report.SceneLoads.GetValueOrDefault(scene.Index) + 1;
        ProfileInvariants.NoteSceneLoaded(scene);
    }

    // Every link the game opens must be a web address handed over without a shell.
    private bool CheckLink(ProcessStartInfo start)
    {
        report.LinksOpened++;
        if (start.UseShellExecute)
            Fail($"a link was opened through the shell: {start.FileName}");
        if (!start.ArgumentList.Any(a => a.StartsWith("http://", StringComparison.Ordinal) || a.StartsWith("https://", StringComparison.Ordinal)))
            Fail($"a link that is not a web address was opened: {string.Join(' ', start.ArgumentList)}");
        return true;
    }

    private void Fail(string what)
    {
        report.FailureCount++;
        if (report.Failures.Count < options.FailuresKept)
            report.Failures.Add($"event {eventIndex:N0} (scene {SceneManager.ActiveScene?.Index}, after {string.Join(" > ", history.TakeLast(8))}): {what}");
    }
}
