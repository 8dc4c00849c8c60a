/*
 * Pins the exact store key behind each listed preference. Two static tables pair a name with its
 * key template and with delegates that call the accessors. The theories pass only names and tags
 * and look the row up again, then compare the keys in the store with the template. A fresh
 * in-memory store is made current for each case, so its keys are only those the case wrote.
 */
using Wordloom.Core;
using Wordloom.Engine.Storage;

namespace Wordloom.Tests.Core;

// The store keys are the saved profile's format; these rows pin every integer key, its default
// and where the language tag goes, for the three tags a profile can hold.
public sealed class PrefsKeyTableTests : IDisposable
{
    private readonly MemoryKeyValueStore store = new();

    public void Dispose() => store.Dispose();

    public PrefsKeyTableTests() => PersistentStore.Current = store;

    /// <summary>
    /// "[L]" in the template marks where the language tag goes. A template without it belongs to a
    /// value shared by all languages.
    /// </summary>
    private sealed record Row(string Template, int Default, Func<int> Get, Action<int> Set);

    /// <summary>
    /// The delegates reach Prefs only when they are called, so one static table works with the new
    /// store of each case. The row for group -2 pins that a negative number goes into the key with
    /// its sign.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new()
    {
        ["Coins"] = new("Coins", 100, () => Prefs.Coins, v => Prefs.Coins = v),
        ["Music"] = new("Music", 1, () => Prefs.Music, v => Prefs.Music = v),
        ["Sound"] = new("Sound", 1, () => Prefs.Sound, v => Prefs.Sound = v),
        ["SpinNum"] = new("SpinNum", 0, () => Prefs.SpinNum, v => Prefs.SpinNum = v),
        ["ExtraProgress"] = new("extra_progress", 0, () => Prefs.ExtraProgress, v => Prefs.ExtraProgress = v),
        ["TotalExtraAdded"] = new("total_extra_added", 0, () => Prefs.TotalExtraAdded, v => Prefs.TotalExtraAdded = v),
        ["CurrentGroup"] = new("[L]current_group", 1, () => Prefs.CurrentGroup, v => Prefs.CurrentGroup = v),
        ["UnlockedGroup"] = new("[L]unlocked_group", 1, () => Prefs.UnlockedGroup, v => Prefs.UnlockedGroup = v),
        ["GroupProgress(3)"] = new("[L]GroupProgress_3", 0, () => Prefs.GetGroupProgress(3), v => Prefs.SetGroupProgress(3, v)),
        ["GroupProgress(-2)"] = new("[L]GroupProgress_-2", 0, () => Prefs.GetGroupProgress(-2), v => Prefs.SetGroupProgress(-2, v)),
        ["CurrentLevel"] = new("CurrentLevel_[L]", 1, () => Prefs.CurrentLevel, v => Prefs.CurrentLevel = v),
        ["CurrentLevelWL"] = new("CurrentLevelWL[L]", 1, () => Prefs.CurrentLevelWL, v => Prefs.CurrentLevelWL = v),
        ["CurrentLevelWS"] = new("CurrentLevelWS[L]", 1, () => Prefs.CurrentLevelWS, v => Prefs.CurrentLevelWS = v),
        ["UnlockedLevel"] = new("unlocked_Level[L]", 1, () => Prefs.UnlockedLevel, v => Prefs.UnlockedLevel = v),
        ["LastLevel"] = new("LastLevel_[L]", 1, () => Prefs.LastLevel, v => Prefs.LastLevel = v),
        // CurrentLevelWS is 1 on a store that never held it.
        ["MagnetUse"] = new("[L]WSGameMagnetUse_1", 0, () => Prefs.MagnetUse, v => Prefs.MagnetUse = v),
        ["PrefsWS.CurrentLevel"] = new("current_level", 1, () => PrefsWS.CurrentLevel, v => PrefsWS.CurrentLevel = v),
    };

    /// <summary>
    /// Pairs each name with each tag, so 17 rows make 51 cases. A new row in the table is covered
    /// without any change here.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in Rows.Keys)
        {
            foreach (var tag in new[] { "english", "Arabic", "" })
                data.Add(name, tag);
        }
        return data;
    }

    public static TheoryData<string> Names() => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Empty_store_reads_the_default(string name) => Assert.Equal(Rows[name].Default, Rows[name].Get());

    [Theory]
    [MemberData(nameof(Cases))]
    public void Accessor_writes_and_reads_exactly_its_key(string name, string tag)
    {
        // The empty tag stands for a profile that never stored a language, so nothing is written
        // and the template's "[L]" becomes empty text.
        if (tag.Length > 0)
            store.SetString("Language", tag);
        var row = Rows[name];
        var key = row.Template.Replace("[L]", tag, StringComparison.Ordinal);

        // 57 is not the default of any row, so reading it back proves that it was stored.
        row.Set(57);
        // The whole key list is compared, so a setter that also touched a second key would fail.
        // The language key is left out because the test itself may have written it.
        Assert.Equal([key], store.Keys.Where(k => k != "Language"));
        Assert.Equal(57, store.GetInt(key));

        // The value is changed behind the accessor's back. The getter must return -8, so it may
        // neither remember the 57 nor raise a negative number to zero.
        store.SetInt(key, -8);
        Assert.Equal(-8, row.Get());
    }

    // The list-valued entries: what a write leaves in the store, and that a read finds it there.
    private sealed record ListRow(string[] Templates, Action Write, Func<string> Read);

    /// <summary>
    /// The first four rows store the whole list under one key with the tag. The extra words use a
    /// count key and one key for each item, so two words make three keys, and these are the same
    /// for all tags.
    /// </summary>
    private static readonly Dictionary<string, ListRow> ListRows = new()
    {
        ["PanWordIndexes(12)"] = new(["pan_word_indexes_v2_[L]12"],
            () => Prefs.SetPanWordIndexes(12, [2, 0]), () => string.Join(",", Prefs.GetPanWordIndexes(12))),
        ["WLLevelProgress(12)"] = new(["WLLevelProgress_[L]12"],
            () => Prefs.SetWLLevelProgress(12, ["2", "0"]), () => string.Join(",", Prefs.GetWLLevelProgress(12))),
        ["WSGameProgress(12)"] = new(["WSGameProgress_[L]12"],
            () => Prefs.SetWSGameProgress(12, ["2", "0"]), () => string.Join(",", Prefs.GetWSGameProgress(12))),
        ["WSGameWordFound(12)"] = new(["WSGameWordFound_[L]12"],
            () => Prefs.SetWSGameWordFound(12, ["2", "0"]), () => string.Join(",", Prefs.GetWSGameWordFound(12))),
        ["ExtraWords(7)"] = new(["Count_extra_words_7", "0extra_words_7", "1extra_words_7"],
            () => Prefs.SetExtraWords(7, ["2", "0"]), () => string.Join(",", Prefs.GetExtraWords(7))),
    };

    public static TheoryData<string, string> ListCases()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in ListRows.Keys)
        {
            foreach (var tag in new[] { "english", "Arabic", "" })
                data.Add(name, tag);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ListCases))]
    public void List_accessor_writes_exactly_its_keys(string name, string tag)
    {
        if (tag.Length > 0)
            store.SetString("Language", tag);
        var row = ListRows[name];
        Assert.Equal("", row.Read());

        row.Write();
        var keys = row.Templates.Select(t => t.Replace("[L]", tag, StringComparison.Ordinal));
        // Both sides are sorted because the order of keys in the store does not matter, only that
        // none is missing or extra.
        Assert.Equal(keys.Order(StringComparer.Ordinal), store.Keys.Where(k => k != "Language").Order(StringComparer.Ordinal));
        Assert.Equal("2,0", row.Read());
    }

    /// <summary>
    /// The two defaults differ on purpose of this test: the property answers "english" on an empty
    /// store, but keys are built from the raw stored tag, which is then empty. Making them agree
    /// would move the keys of such profiles, and their progress would no longer be found.
    /// </summary>
    [Fact]
    public void Language_reads_English_until_written_while_keys_use_the_empty_tag()
    {
        Assert.Equal("english", Prefs.Language);
        Prefs.CurrentLevel = 4;
        Assert.Equal(4, store.GetInt("CurrentLevel_"));

        Prefs.Language = "Arabic";
        Assert.Equal("Arabic", store.GetString("Language"));
        // The 4 lies under "CurrentLevel_", and the Arabic key has not been written, so the
        // default 1 comes back.
        Assert.Equal(1, Prefs.CurrentLevel);
    }
}
