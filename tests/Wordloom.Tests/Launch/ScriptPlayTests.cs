/*
 * Runs whole scripts through CommandLine and HeadlessRun against an in-memory store, then judges
 * them by the lines printed, the log and what the store holds. The Play helper writes the script
 * file, parses the options, resets the game's statics and returns the output lines; the refusal
 * test does these steps itself because it expects another exit code. Tests that read Prefs first
 * make their store PersistentStore.Current, since Prefs takes no store argument.
 */
using Wordloom.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Launch;
using Wordloom.Launch.Script;

namespace Wordloom.Tests.Launch;

/// <summary>The playing steps of a headless script, run in-process on the shipped content.</summary>
public sealed class ScriptPlayTests : IDisposable
{
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();
    /// <summary>
    /// GetTempFileName creates the file at once, so there is something to delete even in a test
    /// that never plays a script.
    /// </summary>
    private readonly string script = Path.GetTempFileName();

    public void Dispose() => File.Delete(script);

    /// <summary>
    /// Runs the steps and demands exit code 0, which a script that stops early also gives. The
    /// writers belong to the test instance, and xUnit makes a new instance for each test, so the
    /// lines come from this run alone as long as a test calls it once.
    /// </summary>
    private string[] Play(string steps, MemoryKeyValueStore store, params string[] args)
    {
        File.WriteAllText(script, steps);
        Assert.True(CommandLine.TryParse(["--headless", "--script", script, .. args], out var options, out var error), error);
        // Each run starts as a new process of the game would, whatever ran before it here.
        GameStatics.Reset();
        Assert.Equal(0, HeadlessRun.Run(options, store, output, errors));
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void The_playing_steps_are_read()
    {
        Assert.True(ScriptParser.TryParse("continue\nrepeat 2\n  solve\n  next\nend", out var steps, out var error), error);
        Assert.IsType<ContinueStep>(steps[0]);
        Assert.Equal([typeof(SolveStep), typeof(NextStep)], ((RepeatStep)steps[1]).Body.Select(s => s.GetType()));
        // solve takes no argument, so a trailing number is a parse error and is not ignored.
        Assert.False(ScriptParser.TryParse("solve 3", out _, out _));
    }

    [Fact]
    public void Continue_solve_and_next_play_the_chain_from_a_new_profile_through_both_modes()
    {
        var store = new MemoryKeyValueStore();

        var lines = Play("continue\nrepeat 4\n  solve\n  next\nend\n", store, "--language", "english", "--ads", "none");

        Assert.Equal("DONE", lines[^1].Split(' ')[0]);
        Assert.DoesNotContain(lines, l => l.StartsWith("STOPPED", StringComparison.Ordinal));
        PersistentStore.Current = store;
        // Four rounds of solve and next on a new profile bring LastLevel to 5.
        Assert.Equal(5, Prefs.LastLevel);
        Assert.Equal((3, 2), (Prefs.CurrentLevelWL, Prefs.CurrentLevelWS));
        // Every acknowledged write was announced before it, and nothing announced stays unacknowledged:
        // a write on its own is acknowledged on the next line, the writes of a transaction together.
        var announced = new List<string>();
        var batches = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            // The limit of 2 keeps key and value together: "WRITE SpinInProgress 1" splits into
            // "WRITE" and "SpinInProgress 1".
            var parts = lines[i].Split(' ', 2);
            var write = parts.Length > 1 ? parts[1] : "";
            if (parts[0] is "WRITING" or "DELETING")
                announced.Add((parts[0] == "WRITING" ? "WRITE " : "DELETE ") + write);
            if (parts[0] is "WRITE" or "DELETE")
            {
                // Remove takes out one matching entry, so a write announced twice needs two
                // acknowledgements, and both key and value must agree with the announcement.
                Assert.True(announced.Remove(parts[0] + " " + write), $"line {i + 1} was not announced: {lines[i]}");
                // Counts a transaction at its last acknowledgement, when nothing is left open and
                // the line before was an acknowledgement of the same kind. WRITING A, WRITING B,
                // WRITE A, WRITE B counts one, at WRITE B; WRITING A, WRITE A counts none. The
                // index i - 1 is valid because the Remove above needed an earlier line.
                if (announced.Count == 0 && lines[i - 1].StartsWith(parts[0] == "WRITE" ? "WRITE " : "DELETE ", StringComparison.Ordinal))
                    batches++;
            }
        }
        Assert.Empty(announced);
        Assert.True(batches >= 4, "each solved level is saved in one transaction");
    }

    [Fact]
    public void A_step_that_cannot_be_played_stops_the_script_at_its_line()
    {
        var store = new MemoryKeyValueStore();

        var lines = Play("wait 0.5\nsolve\nwait 100\n", store, "--language", "english");

        Assert.Equal("STOPPED 2", lines[^2]);
        Assert.Contains(Log.Recent, e => e.Message == "[Script] solve: no level is open.");
    }

    /// <summary>
    /// Wordlink 4 is refused although the furthest level stored is 6, so the number within a mode
    /// is not compared directly with that progress.
    /// </summary>
    [Theory]
    [InlineData("wordlink", "99999", 1, "there is no wordlink level 99999")]
    [InlineData("wordsearch", "1", 1, "wordsearch level 1 is not unlocked yet")]
    [InlineData("wordlink", "4", 6, "wordlink level 4 is not unlocked yet")]
    public void A_level_that_is_not_shipped_or_not_unlocked_is_refused_and_nothing_is_written(string mode, string number, int furthest, string refusal)
    {
        var store = new MemoryKeyValueStore();
        store.SetString(PrefsKeys.Language, "english");
        store.SetInt(PrefsKeys.LastLevelOf("english"), furthest);
        store.SetInt(PrefsKeys.UnlockedLevelOf("english"), furthest);
        File.WriteAllText(script, "wait 0.1\n");
        Assert.True(CommandLine.TryParse(["--headless", "--script", script, "--level", mode, number], out var options, out _));
        // Taken after the seeding above, so a key that the refused run adds or removes shows as a
        // difference; sorting makes the order of the keys irrelevant.
        var before = store.Keys.Order(StringComparer.Ordinal).ToArray();
        GameStatics.Reset();

        Assert.Equal(CommandLine.UsageExitCode, HeadlessRun.Run(options, store, output, errors));

        Assert.Contains(refusal, errors.ToString(), StringComparison.Ordinal);
        Assert.Equal(before, store.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_first_level_opens_directly_on_a_new_profile_in_the_default_language()
    {
        var store = new MemoryKeyValueStore();

        // No --language is given, so the english expected below is the run's own choice.
        Play("wait 0.5\n", store, "--level", "wordlink", "1");

        PersistentStore.Current = store;
        Assert.Equal("english", store.GetString(PrefsKeys.Language));
        Assert.Equal((1, 1), (store.GetInt(PrefsKeys.CurrentGroupOf("english")), store.GetInt(PrefsKeys.CurrentLevelWLOf("english"))));
        Assert.False(store.HasKey(PrefsKeys.CurrentGroupOf("")));
    }

    [Fact]
    public void Spin_plays_the_days_spin_on_the_home_screen_and_hint_buys_a_letter_in_a_level()
    {
        var store = new MemoryKeyValueStore();

        var lines = Play("spin\nspin\ncontinue\nhint\n", store, "--language", "english", "--ads", "none");

        Assert.False(lines.Any(l => l.StartsWith("STOPPED", StringComparison.Ordinal)), string.Join("\n", Log.Recent.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message)));
        PersistentStore.Current = store;
        // The flag must be down again at the end, while the printed write of 1 proves that it was
        // raised during the spin.
        Assert.Equal((0, false), (Prefs.SpinNum, Prefs.SpinInProgress));
        Assert.Contains("WRITE SpinInProgress 1", lines);
        // The day's spin paid a sector, and the hint took its price with the letter it showed.
        var paid = int.Parse(lines.Last(l => l.StartsWith("WRITE Coins ", StringComparison.Ordinal))["WRITE Coins ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        // Last picks the final balance written, and hint is the script's last step.
        Assert.True(paid > 75, string.Join("\n", lines));
        Assert.Contains(Prefs.GetWLLevelProgress(1), e => e.Contains('1', StringComparison.Ordinal));
    }
}
