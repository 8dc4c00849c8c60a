/*
 * Checks the two ways lists are kept in the preferences. String arrays use a count key and one key
 * for each index, while progress lists and pan word indexes are one string joined with "|". The
 * tests write through Prefs and look at the raw store, or damage the store and read through Prefs.
 * The static store and log are renewed for each case.
 */
using Wordloom.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;

namespace Wordloom.Tests.Core;

public sealed class PrefsListTests : IDisposable
{
    private readonly MemoryKeyValueStore store = new();

    public void Dispose() => store.Dispose();

    public PrefsListTests()
    {
        PersistentStore.Current = store;
        Log.Reset();
    }

    [Fact]
    public void String_array_keeps_count_and_index_first_keys()
    {
        Prefs.SetStringArray("x", ["a", "b"]);
        Assert.Equal(2, store.GetInt("Count_x"));
        Assert.Equal("a", store.GetString("0x"));
        Assert.Equal("b", store.GetString("1x"));

        // A shorter array leaves the old "1x" behind. The count of 1 is what keeps the reader from
        // returning it, so the count must be written each time.
        Prefs.SetStringArray("x", ["c"]);
        Assert.Equal(1, store.GetInt("Count_x"));
        Assert.Equal("c", store.GetString("0x"));
        Assert.Equal("b", store.GetString("1x"));
        Assert.Equal(["c"], Prefs.GetStringArray("x"));
    }

    [Fact]
    public void String_array_reads_missing_pieces_as_empty()
    {
        Assert.Empty(Prefs.GetStringArray("never"));
        store.SetInt("Count_y", 2);
        store.SetString("0y", "a");
        // The count decides the length, and an item without a key reads as empty text.
        Assert.Equal(["a", ""], Prefs.GetStringArray("y"));
    }

    [Fact]
    public void ExtraWords_are_shared_by_all_languages()
    {
        Prefs.Language = "english";
        Prefs.SetExtraWords(7, ["TEN", "NET"]);

        Prefs.Language = "Arabic";
        // The key holds the level number but no tag, so a change of language finds the same words.
        Assert.Equal(["TEN", "NET"], Prefs.GetExtraWords(7));
    }

    public static TheoryData<string, Func<int, string[]>, Action<int, string[]>> ProgressEntries() => new()
    {
        { "WLLevelProgress_english12", Prefs.GetWLLevelProgress, Prefs.SetWLLevelProgress },
        { "WSGameProgress_english12", Prefs.GetWSGameProgress, Prefs.SetWSGameProgress },
        { "WSGameWordFound_english12", Prefs.GetWSGameWordFound, Prefs.SetWSGameWordFound },
    };

    [Theory]
    [MemberData(nameof(ProgressEntries))]
    public void Progress_is_one_joined_string_and_drops_empty_pieces(string key, Func<int, string[]> get, Action<int, string[]> set)
    {
        Prefs.Language = "english";
        Assert.Empty(get(12));

        set(12, ["110", "", "01"]);
        // The empty piece is written but dropped on reading, so "01" moves from index 2 to index
        // 1. Callers cannot rely on positions when a piece may be empty.
        Assert.Equal("110||01", store.GetString(key));
        Assert.Equal(["110", "01"], get(12));
    }

    [Fact]
    public void PanWordIndexes_round_trip_under_their_key()
    {
        Prefs.Language = "english";
        Assert.Empty(Prefs.GetPanWordIndexes(12));

        Prefs.SetPanWordIndexes(12, [3, 0, 12]);
        Assert.Equal("3|0|12", store.GetString("pan_word_indexes_v2_english12"));
        Assert.Equal([3, 0, 12], Prefs.GetPanWordIndexes(12));
    }

    /// <summary>
    /// One bad piece discards the whole list, even beside good numbers. A leading space is refused,
    /// and 99999999999 is beyond the largest int, 2147483647.
    /// </summary>
    [Theory]
    [InlineData("3|x|1")]
    [InlineData("1.5")]
    [InlineData(" 2|1")]
    [InlineData("99999999999")]
    public void Damaged_PanWordIndexes_read_as_never_stored(string damaged)
    {
        Prefs.Language = "english";
        store.SetString("pan_word_indexes_v2_english4", damaged);

        Assert.Empty(Prefs.GetPanWordIndexes(4));
        var warning = Assert.Single(Log.Recent, e => e.Level == LogLevel.Warning);
        Assert.Contains("pan_word_indexes_v2_english4", warning.Message, StringComparison.Ordinal);
    }
}
