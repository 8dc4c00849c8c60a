/*
 * Runs the game in a real window on a virtual X display, ends it with SIGTERM, and then checks
 * from its exit code, log and profile that it left by its ordinary quit.
 */
using Wordloom.Core;
using Wordloom.Engine.Storage;

namespace Wordloom.Tests.EndToEnd;

public sealed class WindowSignalTests
{
    [EndToEndFact]
    public void Sigterm_closes_the_window_as_a_quit_and_leaves_the_profile_whole()
    {
        using var server = XvfbServer.TryStart("1280x1100x24", out var problem);
        Assert.True(server != null, "Xvfb is installed but did not start: " + problem);
        using var folder = new TempFolder("wordloom-sigterm-");
        var profilePath = folder.File("profile.db");
        // The log and profile are read only after this block, once the game has exited and can no
        // longer write to them.
        using (var game = GameWindow.Start(server.Display, folder.Path, profilePath))
        {
            Thread.Sleep(500);
            game.Terminate();
            // No exit within 20 seconds fails here just as a non-zero exit code does.
            Assert.True(game.AwaitExit(TimeSpan.FromSeconds(20)) == 0, "The game did not quit on SIGTERM. It printed:\n" + game.Console);
        }

        var log = File.ReadAllText(Path.Combine(folder.Path, "state", "Wordloom", "wordloom.log"));
        Assert.Contains("Quitting: the system asked the game to end.", log, StringComparison.Ordinal);
        Assert.DoesNotContain("closing after an error", log, StringComparison.Ordinal);
        using var profile = new SqliteKeyValueStore(profilePath);
        Assert.Equal("english", profile.GetString(PrefsKeys.Language));
    }
}
