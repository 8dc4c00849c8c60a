/*
 * Prepares a profile file in a bad state, runs the built game on it through GameRun and judges the
 * result from outside: exit code, output lines, log and the files left in the run's folder.
 * Unreadable files must be set aside unchanged and replaced by a working profile, while readable
 * ones with bad values are repaired in place. The stores and connections that prepare a file are
 * closed before the game starts on it. The last test runs two copies at once, to check that a
 * profile has one user at a time.
 */
using Microsoft.Data.Sqlite;
using Wordloom.Engine.Storage;

namespace Wordloom.Tests.Reliability;

/// <summary>The built game started on profiles that are damaged, foreign, out of range or in use.</summary>
public sealed class DamagedProfileTests : IDisposable
{
    private const string ShortPlay = "wait 1\n";

    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    public static TheoryData<string> Files() => ["truncated", "random bytes", "text", "foreign database"];

    /// <summary>
    /// Writes one kind of unreadable profile to the path the game will open. A kind without a case
    /// here would write nothing, so a new name in Files needs its own case.
    /// </summary>
    private void Damage(string kind)
    {
        switch (kind)
        {
            case "truncated":
                using (var store = new SqliteKeyValueStore(run.ProfilePath))
                {
                    // 400 values of 200 characters make a file of over 80,000 bytes, so cutting it
                    // in half loses stored data while the start, with SQLite's header, stays
                    // whole.
                    for (var i = 0; i < 400; i++)
                        store.SetString("key" + i, new string('x', 200));
                }
                var bytes = File.ReadAllBytes(run.ProfilePath);
                File.WriteAllBytes(run.ProfilePath, bytes[..(bytes.Length / 2)]);
                break;
            case "random bytes":
                var noise = new byte[6000];
                // The fixed seed gives the same bytes on every run.
                new Random(5).NextBytes(noise);
                File.WriteAllBytes(run.ProfilePath, noise);
                break;
            case "text":
                File.WriteAllText(run.ProfilePath, "coins=100\nlanguage=english\n");
                break;
            case "foreign database":
                // A sound SQLite file, but with another program's table. Without pooling, closing
                // the connection really lets go of the file before the game opens it.
                using (var connection = new SqliteConnection($"Data Source={run.ProfilePath};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE photos(id INTEGER PRIMARY KEY, name TEXT); INSERT INTO photos(name) VALUES ('beach')";
                    command.ExecuteNonQuery();
                }
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void The_game_starts_keeps_the_unreadable_file_and_says_so(string kind)
    {
        Damage(kind);
        // Read before the game runs, because afterwards a new profile stands at this path; the
        // copy set aside must match these bytes exactly.
        var damaged = File.ReadAllBytes(run.ProfilePath);

        var (exit, output, errors) = run.Play(ShortPlay);

        Assert.True(exit == 0, errors);
        Assert.Equal("DONE", output[^1].Split(' ')[0]);
        // Exactly one copy is expected, and its path must appear both in the log warning and in
        // the notice, so the player can find it.
        var kept = Assert.Single(Directory.GetFiles(run.Folder, "profile.db.damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        var log = run.LogLines;
        Assert.Contains(log, l => l.Contains("[Warning] The profile at ", StringComparison.Ordinal)
            && l.Contains("could not be read", StringComparison.Ordinal) && l.Contains(kept, StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("[NoticePanel] About your profile: Your profile could not be read", StringComparison.Ordinal)
            && l.Contains(kept, StringComparison.Ordinal));
        // The new profile is a working one: the first start wrote the language into it.
        Assert.Contains("WRITE Language english", output);
        using var fresh = new SqliteKeyValueStore(run.ProfilePath);
        Assert.Equal("english", fresh.GetString("Language"));
    }

    [Fact]
    public void An_empty_profile_left_by_a_cut_first_start_is_a_new_one_and_no_copies_pile_up()
    {
        // The second round empties the profile that the first one made, so a copy set aside at
        // either start would be found below.
        for (var i = 0; i < 2; i++)
        {
            File.WriteAllBytes(run.ProfilePath, []);
            var (exit, output, errors) = run.Play(ShortPlay);
            Assert.True(exit == 0, errors);
            Assert.Contains("WRITE Language english", output);
        }

        Assert.Empty(Directory.GetFiles(run.Folder, "profile.db.damaged-*"));
        Assert.DoesNotContain(run.LogLines, l => l.Contains("[NoticePanel] About your profile", StringComparison.Ordinal));
    }

    [Fact]
    public void Values_out_of_range_are_repaired_at_start_and_every_log_line_is_the_games_own()
    {
        using (var store = new SqliteKeyValueStore(run.ProfilePath))
        {
            // The line break is followed by text in the form of a log line. Logged as it stands,
            // the value would add a line that the game never wrote.
            store.SetString("Language", "klingon\n2025-03-01 12:00:00.000 [Error] forged line");
            store.SetInt("Coins", -500);
            store.SetInt("SpinNum", int.MaxValue);
            store.SetInt("CurrentLevel_english", 11);
            store.SetInt("CurrentLevelWLenglish", 4000);
            store.SetString("englishunlocked_group", "two");
        }

        var (exit, output, errors) = run.Play(ShortPlay);

        Assert.True(exit == 0, errors);
        Assert.Contains("WRITE Language english", output);
        // Repairs differ by value: -500 coins become 0, too many spins become the highest count
        // allowed, level 11 goes back to 1, and a group that is not a number is deleted.
        Assert.Contains("WRITE Coins 0", output);
        Assert.Contains($"WRITE SpinNum {Wordloom.Core.ProfileSanitiser.MaxCount}", output);
        Assert.Contains("WRITE CurrentLevel_english 1", output);
        Assert.Contains("DELETE englishunlocked_group", output);
        Assert.Empty(Directory.GetFiles(run.Folder, "profile.db.damaged-*"));

        var log = run.LogLines;
        Assert.Contains(log, l => l.Contains("[Warning] Profile repair: \"Coins\" (the coin balance) held -500", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("[NoticePanel] About your profile: Some values in your profile could not be used", StringComparison.Ordinal));
        Assert.All(log, l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[(Debug|Info|Warning|Error)\] [^\u0000-\u001f]*$", l));
        // The forged line has the right form and would pass the pattern above, so it is looked for
        // by its own text.
        Assert.DoesNotContain(log, l => l.StartsWith("2025-03-01 12:00:00.000 [Error] forged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_copy_on_the_same_profile_is_refused_while_the_first_plays_on()
    {
        // The script repeats long enough for the first copy to be still playing while the second
        // is tried.
        using var first = run.Start("repeat 1000000\nwait 1\nend\n");
        // Waits for a first line of output, so the second copy is not started before the first is
        // under way.
        first.WaitForLines(1, GameRun.Patience);
        Assert.False(first.HasExited, first.Errors);

        var (exit, output, errors) = run.Play(ShortPlay);

        Assert.Equal(1, exit);
        // The refused copy ends before it plays anything: its output is empty and the reason goes
        // to the error stream.
        Assert.Empty(output);
        Assert.Contains(SingleInstanceLock.AlreadyRunningMessage, errors, StringComparison.Ordinal);
        Assert.False(first.HasExited);

        // However the first copy ends, the lock goes with it.
        Assert.True(first.Kill());
        // Starting again after a kill shows two things: no stale lock blocks the profile, and the
        // file the killed copy left is still readable, so nothing is set aside.
        var again = run.Play(ShortPlay);
        Assert.True(again.ExitCode == 0, again.Errors);
        Assert.Empty(Directory.GetFiles(run.Folder, "profile.db.damaged-*"));
    }
}
