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
        var folder = Path.Combine(Path.GetTempPath(), "wordloom-sigterm-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        var profilePath = Path.Combine(folder, "profile.db");
        try
        {
            using (var game = GameWindow.Start(server.Display, folder, profilePath))
            {
                Thread.Sleep(500);
                game.Terminate();
                Assert.True(game.AwaitExit(TimeSpan.FromSeconds(20)) == 0, "The game did not quit on SIGTERM. It printed:\n" + game.Console);
            }

            var log = File.ReadAllText(Path.Combine(folder, "state", "Wordloom", "wordloom.log"));
            Assert.Contains("Quitting: the system asked the game to end.", log, StringComparison.Ordinal);
            Assert.DoesNotContain("closing after an error", log, StringComparison.Ordinal);
            using var profile = new SqliteKeyValueStore(profilePath);
            Assert.Equal("english", profile.GetString(PrefsKeys.Language));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
