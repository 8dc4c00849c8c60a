/*
 * Checks what the preference accessors do beyond plain storing: adding coins, keeping levels apart
 * by language, tying magnet use to a level and finding the last level. Each case makes a new
 * in-memory store current, so unset values start at their defaults.
 */
using Wordloom.Core;
using Wordloom.Engine.Storage;

namespace Wordloom.Tests.Core;

public sealed class PrefsTests : IDisposable
{
    private readonly MemoryKeyValueStore store = new();

    public void Dispose() => store.Dispose();

    public PrefsTests() => PersistentStore.Current = store;

    [Fact]
    public void SetCoins_adds_to_the_balance()
    {
        // The argument is a change and not a new balance: the default 100 less 30 is 70, and 5
        // more is 75.
        Prefs.SetCoins(-30);
        Assert.Equal(70, Prefs.Coins);
        Prefs.SetCoins(5);
        Assert.Equal(75, store.GetInt("Coins"));
    }

    [Fact]
    public void Each_language_keeps_its_own_level()
    {
        Prefs.Language = "english";
        Prefs.CurrentLevelWL = 5;

        Prefs.Language = "Arabic";
        Assert.Equal(1, Prefs.CurrentLevelWL);
        Prefs.CurrentLevelWL = 9;

        Prefs.Language = "english";
        Assert.Equal(5, Prefs.CurrentLevelWL);
        Prefs.Language = "Arabic";
        Assert.Equal(9, Prefs.CurrentLevelWL);
    }

    [Fact]
    public void Magnet_use_follows_the_current_word_search_level()
    {
        Prefs.Language = "english";
        Prefs.CurrentLevelWS = 7;
        Prefs.MagnetUse = 1;
        Assert.Equal(1, store.GetInt("englishWSGameMagnetUse_7"));

        // The key is built from the current level at each access, so level 8 starts at 0 and the
        // count of level 7 is kept.
        Prefs.CurrentLevelWS = 8;
        Assert.Equal(0, Prefs.MagnetUse);

        Prefs.CurrentLevelWS = 7;
        Assert.Equal(1, Prefs.MagnetUse);
    }

    /// <summary>
    /// Group and level must both equal the unlocked ones, and a match in only one gives false.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, true)]
    [InlineData(3, 3, 7, 7, true)]
    [InlineData(2, 3, 7, 7, false)]
    [InlineData(3, 3, 6, 7, false)]
    public void IsLastLevel_needs_same_group_and_position(int current, int unlocked, int level, int unlockedLevel, bool expected)
    {
        Prefs.CurrentGroup = current;
        Prefs.UnlockedGroup = unlocked;
        Prefs.CurrentLevel = level;
        Prefs.UnlockedLevel = unlockedLevel;
        Assert.Equal(expected, Prefs.IsLastLevel());
    }
}
