/*
 * Plays a level on an SQLite profile that is made to act as if its disk were full, then reopens
 * the file to see what reached it. While writes fail, Prefs keeps serving the new values and
 * SaveWatch shows its notice; once there is room, a retry writes what was held back. The test
 * creates the store itself, so it can switch the failure on and off and close the file before
 * reopening it.
 */
using Wordloom.Core;
using Wordloom.Engine.Storage;
using Wordloom.Services;
using Wordloom.Services.Dialogs;
using Wordloom.Tests.WordLink;

namespace Wordloom.Tests.Reliability;

public sealed class FullDiskTests : IDisposable
{
    private readonly TempFolder folder = new("wordloom-full-");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_full_disk_is_told_once_play_goes_on_and_everything_earned_is_saved_once_there_is_room()
    {
        var path = folder.File("profile.db");
        var store = new SqliteKeyValueStore(path);
        using (var level = new WordLinkLevel(store: store))
        {
            level.WriteLevel(7, "TEAMN", "TEAM|TEN");
            Prefs.CurrentGroup = Prefs.UnlockedGroup = 2;
            Prefs.CurrentLevel = Prefs.UnlockedLevel = 3;
            Prefs.LastLevel = 13;
            Prefs.Coins = 100;
            level.Open(7);

            store.SimulateFullDisk = true;
            level.SwipeWord("TEAM");
            level.Step(0.1f);
            Assert.Equal(SaveWatch.Title, NoticePanel.Instance!.Current!.Title);
            Assert.Contains("database or disk is full", NoticePanel.Instance.Current.Text, StringComparison.Ordinal);

            // OK, and the level plays on.
            NoticePanel.Instance.Close();
            level.SwipeWord("TEN");
            level.Step(2f);
            Assert.Equal((150, 14), (Prefs.Coins, Prefs.LastLevel));
            Assert.True(WordLinkLevel.Win.Node.ActiveSelf);
            // Passes a whole retry interval with the disk still full: the problem remains, yet no
            // second notice appears.
            level.Step(SaveWatch.RetrySeconds + 0.1f);
            Assert.False(NoticePanel.Instance.IsShown);
            Assert.NotNull(store.WriteProblem);

            store.SimulateFullDisk = false;
            level.Step(SaveWatch.RetrySeconds + 0.1f);
            Assert.Null(store.WriteProblem);
            Assert.Equal(0, store.UnsavedCount);
        }

        // What a kill now leaves: the file alone, reopened.
        store.Dispose();
        using var reopened = new SqliteKeyValueStore(path);
        // Prefs reads through this shared store, so it must point at the reopened file for the
        // asserts, and is reset before that store is disposed.
        PersistentStore.Current = reopened;
        Assert.Equal((150, 14, 4), (Prefs.Coins, Prefs.LastLevel, Prefs.UnlockedLevel));
        Assert.Empty(Prefs.GetWLLevelProgress(7));
        PersistentStore.Reset();
    }
}
