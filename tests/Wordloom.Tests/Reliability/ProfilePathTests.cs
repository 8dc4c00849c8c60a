/*
 * Starts the built game as a separate process and judges it from outside, by exit code, output,
 * error text and the files left on disk. GameRun supplies a private folder, a profile path inside
 * it and the means to play a script to its end or keep a game running. The refusals share one
 * pattern: exit code 1, a message on the error stream, and no change to files that were there
 * before. Tests that need Unix devices, pipes or links return early on Windows, where they count
 * as passed.
 */
using System.Diagnostics;
using Wordloom.Engine.Storage;

namespace Wordloom.Tests.Reliability;

/// <summary>The built game given profile paths that are not ordinary files, and a reset while it runs.</summary>
public sealed class ProfilePathTests : IDisposable
{
    /// <summary>
    /// Short enough that a game which starts when it should have refused still ends soon, and the
    /// test fails on the exit code.
    /// </summary>
    private const string ShortPlay = "wait 0.2\n";

    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Uses the system's mkfifo and waits for it, so the pipe exists before its path is handed out.
    /// Opening a pipe for reading normally blocks until a writer comes, so a game that simply
    /// opened it could hang.
    /// </summary>
    private string MakePipe()
    {
        var pipe = Path.Combine(run.Folder, "pipe");
        using var mkfifo = Process.Start("mkfifo", pipe);
        mkfifo.WaitForExit();
        return pipe;
    }

    [Theory]
    [InlineData("device")]
    [InlineData("pipe")]
    [InlineData("link")]
    [InlineData("folder")]
    public void A_profile_path_that_is_not_an_ordinary_file_is_refused_and_left_alone(string kind)
    {
        if (OperatingSystem.IsWindows())
            return;
        // In the "link" case this file is the link's target; in the others it is a bystander in
        // the same folder. Either way its text must survive.
        var victim = Path.Combine(run.Folder, "notes.txt");
        File.WriteAllText(victim, "my notes");
        // The default arm serves "link" and only names the path; the link itself is made just
        // below, once its target exists.
        var path = kind switch
        {
            "device" => "/dev/null",
            "pipe" => MakePipe(),
            "folder" => run.Folder,
            _ => Path.Combine(run.Folder, "link.db"),
        };
        if (kind == "link")
            File.CreateSymbolicLink(path, victim);

        var (exit, output, errors) = run.Play(ShortPlay, "--profile", path);

        Assert.Equal(1, exit);
        Assert.Empty(output);
        Assert.Contains("The profile path", errors, StringComparison.Ordinal);
        Assert.Equal("my notes", File.ReadAllText(victim));
        // An unreadable profile is set aside under a "damaged" name. The path has to be refused
        // before that step, or the folder, the pipe or even the device could be renamed. The
        // second search covers the device case.
        Assert.Empty(Directory.GetFiles(run.Folder, "*damaged*"));
        Assert.Empty(Directory.GetFiles("/dev", "null.damaged*"));
    }

    [Fact]
    public void A_lock_file_that_is_a_link_is_refused_and_its_target_is_not_truncated()
    {
        if (OperatingSystem.IsWindows())
            return;
        var victim = Path.Combine(run.Folder, "notes.txt");
        File.WriteAllText(victim, "my notes");
        // PathFor gives the very name the game will use for its lock, while the profile path
        // itself stays ordinary. Opening the lock for writing with truncation would follow the
        // link and empty the notes.
        File.CreateSymbolicLink(SingleInstanceLock.PathFor(run.ProfilePath), victim);

        var (exit, _, errors) = run.Play(ShortPlay);

        Assert.Equal(1, exit);
        Assert.Contains("is not an ordinary file", errors, StringComparison.Ordinal);
        Assert.Equal("my notes", File.ReadAllText(victim));
    }

    [Fact]
    public void A_reset_while_the_game_runs_is_refused_before_anything_moves()
    {
        // The script waits a second a million times, so this game outlasts the test and has to be
        // killed at the end.
        using var first = run.Start("repeat 1000000\nwait 1\nend\n", "--language", "english");
        // Waits for a first line of output, so the second start meets a game that is already
        // running and not one still starting.
        first.WaitForLines(1, GameRun.Patience);
        Assert.False(first.HasExited, first.Errors);

        var (exit, output, errors) = run.Play(ShortPlay, "--reset-profile", "--yes");

        Assert.Equal(1, exit);
        Assert.Contains(SingleInstanceLock.AlreadyRunningMessage, errors, StringComparison.Ordinal);
        Assert.DoesNotContain(output, l => l.Contains("kept as", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(run.Folder, "profile.db.backup-*"));
        Assert.True(File.Exists(run.ProfilePath));
        Assert.True(first.Kill());
    }

    [Fact]
    public void A_reset_keeps_the_old_profile_beside_the_new_one_through_the_stores_own_naming()
    {
        // The braceless using closes the store before the game starts, so the file is released and
        // the value is on disk.
        using (var store = new SqliteKeyValueStore(run.ProfilePath))
            store.SetInt("Coins", 777);

        var (exit, output, errors) = run.Play(ShortPlay, "--reset-profile", "--yes", "--language", "english");

        // The exit code is tested through Assert.True so that the game's error text appears when
        // the run fails.
        Assert.True(exit == 0, errors);
        // Single returns the one backup found, and its path is then used to check the printed
        // message and to open the old profile.
        var backup = Assert.Single(Directory.GetFiles(run.Folder, "profile.db.backup-*"));
        Assert.Contains($"The old profile is kept as {backup}.", output);
        using var kept = new SqliteKeyValueStore(backup);
        Assert.Equal(777, kept.GetInt("Coins"));
        // 777 must be in the backup and the key absent here, which shows the new profile began
        // empty and was not copied from the old one.
        using var fresh = new SqliteKeyValueStore(run.ProfilePath);
        Assert.False(fresh.HasKey("Coins"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_gives_a_message_instead_of_a_crash()
    {
        // The data folder's parent is a file, so the folder can never be made.
        var blocked = Path.Combine(run.Folder, "not-a-folder");
        File.WriteAllText(blocked, "");
        // The process is built by hand because the test needs its own environment and gives no
        // profile path, which leaves the game to choose its data folder.
        var start = new ProcessStartInfo(DotnetHost.Path) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { GameRun.GameDll, "--headless", "--script", "/dev/null" })
            start.ArgumentList.Add(arg);
        start.Environment["XDG_DATA_HOME"] = blocked;
        // The state folder stays usable, so the data folder is the only one that fails.
        start.Environment["XDG_STATE_HOME"] = Path.Combine(run.Folder, "state");

        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEnd();
        game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(60_000));

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("the profile cannot be kept in the data folder", errors, StringComparison.Ordinal);
    }
}
