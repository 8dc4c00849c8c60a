using System.Diagnostics;
using System.Globalization;
using Wordloom.Core;
using Wordloom.Engine.Storage;
using Xunit.Abstractions;

namespace Wordloom.Tests.EndToEnd;

/// <summary>
/// The game as a player meets it: a fresh profile, the real window, a real mouse and keyboard (X
/// events from xdotool), the journey from the first screen through a solved Word Link level into a
/// word search, and the profile file the game leaves behind.
/// </summary>
public sealed class WindowJourneyTests(ITestOutputHelper output)
{
    private static readonly TimeSpan StepPatience = TimeSpan.FromSeconds(20);

    /// <summary>A click that changed nothing after this long is given again (a player would).</summary>
    private static readonly TimeSpan ClickAgainAfter = TimeSpan.FromSeconds(3);

    [EndToEndFact]
    public void A_new_player_solves_level_1_and_finds_a_word_in_the_real_window_and_the_profile_keeps_it()
    {
        using var rehearsal = Rehearsal.Play();
        var steps = rehearsal.Steps;
        using var server = XvfbServer.TryStart("1280x1100x24", out var problem);
        Assert.True(server != null, "Xvfb is installed but did not start: " + problem);

        // The folder stays for a look unless the journey passes.
        using var folder = new TempFolder("wordloom-e2e-") { Keep = true };
        var profilePath = folder.File("profile.db");
        try
        {
            var clock = Stopwatch.StartNew();
            using (var game = GameWindow.Start(server.Display, folder.Path, profilePath))
            {
                output.WriteLine($"{clock.Elapsed.TotalSeconds:0.0} s: the window is open, canvas at {game.Viewport.Offset} × {game.Viewport.Scale}");
                game.ParkPointer();
                var sinceLast = Stopwatch.StartNew();
                for (var i = 0; i < steps.Count; i++)
                {
                    var step = steps[i];
                    Assert.True(game.AwaitShown(step, sinceLast, StepPatience),
                        $"Before \"{step.Name}\" the window did not show what the headless run showed. {game.Describe(step)}\nThe game printed:\n{game.Console}");
                    game.Perform(step);
                    sinceLast.Restart();
                    output.WriteLine($"{clock.Elapsed.TotalSeconds:0.0} s: {step.Name}");
                    if (step.Key == null && step.Path.Count == 1 && i + 1 < steps.Count)
                        Confirm(game, step, steps[i + 1]);
                }
                var exit = game.AwaitExit(StepPatience);
                Assert.True(exit == 0, $"The game did not quit cleanly after Escape and Quit on the home screen (exit {exit?.ToString(CultureInfo.InvariantCulture) ?? "none"}). It printed:\n{game.Console}");
                output.WriteLine($"{clock.Elapsed.TotalSeconds:0.0} s: the game has quit");
            }

            CheckProfile(profilePath, rehearsal);
            folder.Keep = false;
        }
        finally
        {
            if (folder.Keep)
                output.WriteLine("The test folder is kept: " + folder.Path);
        }
    }

    // A click that was taken leads to the next step's screen; one that was not (Next while the coins
    // still fly) leaves the screen as it was, and is given again.
    private void Confirm(GameWindow game, JourneyStep step, JourneyStep next)
    {
        var clock = Stopwatch.StartNew();
        var clicks = 1;
        while (clock.Elapsed < StepPatience)
        {
            if (game.Shows(next))
                return;
            if (clock.Elapsed > ClickAgainAfter * clicks && game.Shows(step))
            {
                output.WriteLine($"  {clock.Elapsed.TotalSeconds:0.0} s later \"{step.Name}\" changed nothing: clicking again");
                game.Perform(step);
                clicks++;
            }
            Thread.Sleep(50);
        }
    }

    private static void CheckProfile(string profilePath, Rehearsal rehearsal)
    {
        using (var held = SingleInstanceLock.TryAcquire(SingleInstanceLock.PathFor(profilePath), out var refusal))
            Assert.True(held != null, "The game left its profile locked: " + refusal);

        using var disk = new SqliteKeyValueStore(profilePath);
        var expected = rehearsal.Profile;
        Assert.Equal("english", disk.GetString(PrefsKeys.Language));
        Assert.Equal(2, disk.GetInt(PrefsKeys.UnlockedLevelOf("english")));
        Assert.Equal(2, disk.GetInt(PrefsKeys.LastLevelOf("english")));
        Assert.Equal(1, disk.GetInt(PrefsKeys.CurrentLevelWSOf("english")));
        Assert.Equal(rehearsal.FoundWord, disk.GetString("WSGameWordFound_english1"));

        // Everything else the same gestures wrote in the headless run, the window wrote too, and nothing
        // more but the time played, which only a window counts.
        Assert.True(disk.GetInt(Wordloom.Core.Statistics.SecondsPlayedKey) > 0, "the window counted no time played");
        var differences = expected.Keys.Order(StringComparer.Ordinal)
            .Select(key => (Key: key, Expected: Text(expected, key), Found: disk.HasKey(key) ? Text(disk, key) : "(missing)"))
            .Where(d => d.Expected != d.Found)
            .Select(d => $"{d.Key}: {d.Found}, expected {d.Expected}")
            .ToList();
        Assert.True(differences.Count == 0, "The profile on disk differs from the headless run's: " + string.Join("; ", differences));
        Assert.Equal(expected.Keys.Count + 1, disk.Count);
    }

    // A value as text, integers marked, so that 1 and "1" do not pass for each other.
    private static string Text(IKeyValueStore store, string key)
    {
        var a = store.GetInt(key, int.MinValue);
        if (a != int.MinValue || store.GetInt(key, int.MaxValue) != int.MaxValue)
            return "i:" + a.ToString(CultureInfo.InvariantCulture);
        return store.GetString(key);
    }
}
