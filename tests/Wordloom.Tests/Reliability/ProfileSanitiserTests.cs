/*
 * Checks the repair of a stored profile: sound values stay, impossible ones are replaced or
 * removed, and repairs are reported and logged. A test writes values into an in-memory store, runs
 * ProfileSanitiser on it and compares the store, the returned list and the log. Progress is held
 * in numbers that must agree: with ten levels to a group, the overall level is (group - 1) * 10 +
 * position. The limits come from the number of groups in the catalogue, passed in by most tests
 * and counted from the content files by the last two.
 */
using Wordloom.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;

namespace Wordloom.Tests.Reliability;

public sealed class ProfileSanitiserTests : IDisposable
{
    /// <summary>
    /// Ten groups of ten levels give 100 levels, the limit the table below is worked out against.
    /// </summary>
    private const int Groups = 10;

    private readonly MemoryKeyValueStore store = new();

    public void Dispose() => store.Dispose();

    /// <summary>
    /// Prefs goes through PersistentStore.Current, so the store under test must be put there before
    /// a test sets a preference. The log is static too and is emptied so that entries from earlier
    /// tests are not counted.
    /// </summary>
    public ProfileSanitiserTests()
    {
        PersistentStore.Current = store;
        Log.Reset();
    }

    /// <summary>
    /// Passing a fixed number of groups keeps the expected repairs independent of the content on
    /// disk.
    /// </summary>
    private IReadOnlyList<ProfileRepair> Run() => ProfileSanitiser.Run(store, Groups);

    private Dictionary<string, string> Snapshot() => ProfileSnapshot.Of(store);

    [Fact]
    public void A_sound_profile_is_left_exactly_as_it_is()
    {
        // The extremes the game itself reaches: the last level of the catalogue finished, Next after
        // the last word search level, the switches off, a replay of an earlier group.
        store.SetString("Language", "Arabic");
        Prefs.Coins = 0;
        Prefs.Music = 0;
        Prefs.Sound = 0;
        Prefs.SpinNum = 7;
        // Group 11 at position 1 stands for a finished catalogue: (11 - 1) * 10 + 1 = 101, the
        // overall level set below. It is one past the last group and must not be cut back to 10.
        Prefs.UnlockedGroup = 11;
        Prefs.UnlockedLevel = 1;
        Prefs.LastLevel = 101;
        Prefs.CurrentGroup = 4;
        Prefs.CurrentLevel = 10;
        Prefs.CurrentLevelWL = 51;
        Prefs.CurrentLevelWS = 50;
        Prefs.SetGroupProgress(10, 9);
        Prefs.SetExtraWords(3, ["TEN", "NET"]);
        var before = Snapshot();
        // Emptied after the set-up, so that only entries made by the sanitiser itself are judged.
        Log.Reset();

        Assert.Empty(Run());
        Assert.Equal(before, Snapshot());
        Assert.DoesNotContain(Log.Recent, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_new_profile_gets_no_writes_at_all()
    {
        Assert.Empty(Run());
        // Missing keys are a valid state. Filling in defaults would turn a fresh profile into one
        // with writes and repairs.
        Assert.Empty(store.Keys);
    }

    /// <summary>
    /// A row holds a name, the damage and a test of the result. Keys are written directly, because
    /// Prefs could not store a wrong kind or another language. For the furthest level, group 2 at
    /// position 4 gives 14, so an overall 90 is replaced. Group 400 is out of range, but overall 34
    /// and position 4 agree on group 4. Overall 30 in group 3 means its tenth level is done, so
    /// position 11 or 1 moves on to group 4, position 1, overall 31. With -1, 99 and 0, group and
    /// position are clamped to 1 and 10, giving overall 10.
    /// </summary>
    public static TheoryData<string, Action<IKeyValueStore>, Func<IKeyValueStore, bool>> Damage() => new()
    {
        { "negative coins", s => s.SetInt("Coins", -50), s => s.GetInt("Coins") == 0 },
        { "coins about to overflow", s => s.SetInt("Coins", int.MaxValue), s => s.GetInt("Coins") == ProfileSanitiser.MaxCoins },
        { "coins written as text", s => s.SetString("Coins", " 250 "), s => s.GetInt("Coins", -1) == 250 },
        { "coins as words", s => s.SetString("Coins", "lots"), s => !s.HasKey("Coins") },
        { "negative spins", s => s.SetInt("SpinNum", -3), s => s.GetInt("SpinNum", -1) == 0 },
        { "music neither on nor off", s => s.SetInt("Music", 7), s => s.GetInt("Music") == 1 },
        { "garbage language", s => s.SetString("Language", "../../etc"), s => s.GetString("Language") == "english" },
        { "language written as a number", s => s.SetInt("Language", 3), s => s.GetString("Language") == "english" },
        { "language of another game", s => s.SetString("Language", "french"), s => s.GetString("Language") == "english" },
        {
            "furthest group beyond the catalogue",
            s => { s.SetString("Language", "english"); s.SetInt("englishunlocked_group", 400); s.SetInt("unlocked_Levelenglish", 4); s.SetInt("LastLevel_english", 34); },
            s => (s.GetInt("englishunlocked_group"), s.GetInt("unlocked_Levelenglish"), s.GetInt("LastLevel_english")) == (4, 4, 34)
        },
        {
            "overall level disagreeing with the group and position",
            s => { s.SetString("Language", "english"); s.SetInt("englishunlocked_group", 2); s.SetInt("unlocked_Levelenglish", 4); s.SetInt("LastLevel_english", 90); },
            s => (s.GetInt("englishunlocked_group"), s.GetInt("unlocked_Levelenglish"), s.GetInt("LastLevel_english")) == (2, 4, 14)
        },
        {
            "stopped in the win dialog after a tenth level, position at 11",
            s => { s.SetString("Language", "english"); s.SetInt("englishunlocked_group", 3); s.SetInt("unlocked_Levelenglish", 11); s.SetInt("LastLevel_english", 30); },
            s => (s.GetInt("englishunlocked_group"), s.GetInt("unlocked_Levelenglish"), s.GetInt("LastLevel_english")) == (4, 1, 31)
        },
        {
            "stopped in the win dialog after a tenth level, position back at 1",
            s => { s.SetString("Language", "english"); s.SetInt("englishunlocked_group", 3); s.SetInt("unlocked_Levelenglish", 1); s.SetInt("LastLevel_english", 30); },
            s => (s.GetInt("englishunlocked_group"), s.GetInt("unlocked_Levelenglish"), s.GetInt("LastLevel_english")) == (4, 1, 31)
        },
        {
            "stopped in the win dialog before the overall number",
            s => { s.SetString("Language", "english"); s.SetInt("englishunlocked_group", 3); s.SetInt("unlocked_Levelenglish", 6); s.SetInt("LastLevel_english", 25); },
            s => (s.GetInt("englishunlocked_group"), s.GetInt("unlocked_Levelenglish"), s.GetInt("LastLevel_english")) == (3, 6, 26)
        },
        {
            "every furthest counter broken",
            s => { s.SetString("Language", "english"); s.SetInt("englishunlocked_group", -1); s.SetInt("unlocked_Levelenglish", 99); s.SetInt("LastLevel_english", 0); },
            s => (s.GetInt("englishunlocked_group"), s.GetInt("unlocked_Levelenglish"), s.GetInt("LastLevel_english")) == (1, 10, 10)
        },
        {
            "CurrentLevel 11 after Next from a replayed tenth level",
            s => { s.SetString("Language", "english"); s.SetInt("englishunlocked_group", 5); s.SetInt("unlocked_Levelenglish", 3); s.SetInt("LastLevel_english", 43); s.SetInt("englishcurrent_group", 2); s.SetInt("CurrentLevel_english", 11); s.SetInt("CurrentLevelWLenglish", 11); s.SetInt("CurrentLevelWSenglish", 10); },
            s => (s.GetInt("englishcurrent_group"), s.GetInt("CurrentLevel_english"), s.GetInt("CurrentLevelWLenglish")) == (3, 1, 11)
        },
        {
            "CurrentLevel 11 after Next from the furthest tenth level",
            s => { s.SetString("Language", "english"); s.SetInt("englishunlocked_group", 3); s.SetInt("unlocked_Levelenglish", 1); s.SetInt("LastLevel_english", 21); s.SetInt("englishcurrent_group", 3); s.SetInt("CurrentLevel_english", 11); s.SetInt("CurrentLevelWLenglish", 11); },
            s => (s.GetInt("englishcurrent_group"), s.GetInt("CurrentLevel_english")) == (3, 1)
        },
        {
            "level numbers beyond the catalogue",
            s => { s.SetString("Language", "english"); s.SetInt("englishcurrent_group", 2); s.SetInt("CurrentLevel_english", 4); s.SetInt("CurrentLevelWLenglish", 999); s.SetInt("CurrentLevelWSenglish", -2); },
            s => (s.GetInt("CurrentLevelWLenglish"), s.GetInt("CurrentLevelWSenglish")) == (7, 7)
        },
        {
            "current group out of reach",
            s => { s.SetString("Language", "english"); s.SetInt("englishunlocked_group", 2); s.SetInt("unlocked_Levelenglish", 1); s.SetInt("LastLevel_english", 11); s.SetInt("englishcurrent_group", 77); },
            s => s.GetInt("englishcurrent_group") == 2
        },
        { "group progress beyond ten", s => s.SetInt("ArabicGroupProgress_3", 50), s => s.GetInt("ArabicGroupProgress_3") == 10 },
        {
            "an extra-words list claiming a billion words",
            s => { s.SetInt("Count_extra_words_4", 1_000_000_000); s.SetString("0extra_words_4", "TEN"); s.SetString("1extra_words_4", "NET"); },
            s => s.GetInt("Count_extra_words_4") == 2
        },
        { "an extra-words count below zero", s => s.SetInt("Count_extra_words_9", -4), s => s.GetInt("Count_extra_words_9", -1) == 0 },
        { "a wheel order with a repeat", s => s.SetString("pan_word_indexes_v2_english3", "0|2|2|1"), s => !s.HasKey("pan_word_indexes_v2_english3") },
        { "a wheel order past its letters", s => s.SetString("pan_word_indexes_v2_Arabic7", "0|1|5"), s => !s.HasKey("pan_word_indexes_v2_Arabic7") },
        { "a word found twice", s => s.SetString("WSGameWordFound_english4", "CAT|DOG|CAT"), s => s.GetString("WSGameWordFound_english4") == "CAT|DOG" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_value_is_repaired_and_the_repair_logged(string name, Action<IKeyValueStore> damage, Func<IKeyValueStore, bool> repaired)
    {
        // Rows that set only one key leave the rest of the profile missing, so a repair must cope
        // with absent neighbours.
        damage(store);

        var repairs = Run();

        // Current level 11 becomes level 1 of the next group, but not past the furthest one: group
        // 2 moves to 3 when 5 is reached, while group 3 stays when 3 is the furthest. In group 2,
        // level 4, board numbers 999 and -2 both become 7, which fits five boards of each kind per
        // group: 5 + 4 / 2. An extra-words count falls to the two entries present. A wheel order
        // is removed whole, as with 0|1|5, where three letters allow only 0 to 2; a found-words
        // list merely loses its repeat.
        Assert.True(repaired(store), name);
        // Needed because Assert.All passes on an empty list, which would hide a repair made
        // without being reported.
        Assert.NotEmpty(repairs);
        // The log entry must carry the same key and description as the returned repair, so the two
        // accounts cannot drift apart.
        Assert.All(repairs, r => Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning
            && e.Message.StartsWith($"Profile repair: \"{r.Key}\" ({r.What})", StringComparison.Ordinal)));
        // A second look finds nothing more to do.
        Log.Reset();
        // Repairs have to settle in one pass. If mending one value broke a rule for another, the
        // second run would report it here.
        Assert.Empty(Run());
    }

    [Fact]
    public void Without_a_catalogue_the_progression_is_left_alone()
    {
        store.SetString("Language", "english");
        store.SetInt("englishunlocked_group", 500);
        store.SetInt("Coins", -1);

        // Zero groups means the size of the catalogue is unknown, so there is no limit to hold
        // group 500 against. The coins rule needs no catalogue and still applies.
        var repairs = ProfileSanitiser.Run(store, groups: 0);

        Assert.Equal(["Coins"], repairs.Select(r => r.Key));
        Assert.Equal(500, store.GetInt("englishunlocked_group"));
    }

    [Fact]
    public void Both_languages_are_looked_at_whichever_is_chosen()
    {
        store.SetString("Language", "english");
        // Level numbers start at 1, so 0 is damage. It sits under the language that is not chosen,
        // where a check of the current language alone would miss it.
        store.SetInt("CurrentLevel_Arabic", 0);

        Run();

        Assert.Equal(1, store.GetInt("CurrentLevel_Arabic"));
    }

    [Fact]
    public void The_shipped_catalogue_is_counted()
    {
        // Ties the constant to the content files: adding or removing a group without changing the
        // other fails here.
        Assert.Equal(Const.TOTAL_GROUP, ProfileSanitiser.CountGroups());
    }

    [Fact]
    public void A_catalogue_missing_a_group_before_later_ones_leaves_the_progression_as_it_is()
    {
        // The temporary content gets groups 1, 3 and 4 only. A count that stopped at the gap would
        // find one group and pull a player in group 4 back to it.
        using var content = new Core.TempContent();
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "GroupData");
        foreach (var g in new[] { 1, 3, 4 })
            content.Write($"GroupData/Group_{g}", File.ReadAllText(Path.Combine(shipped, $"Group_{g}.json")));
        store.SetString("Language", "english");
        (Prefs.UnlockedGroup, Prefs.UnlockedLevel, Prefs.LastLevel) = (4, 2, 32);

        // The overload without arguments counts the groups itself, which is the step under test.
        // The progress is sound, since (4 - 1) * 10 + 2 = 32, so nothing may be reported.
        Assert.Empty(ProfileSanitiser.Run());

        Assert.Equal((4, 2, 32), (Prefs.UnlockedGroup, Prefs.UnlockedLevel, Prefs.LastLevel));
        // With no repair to show, the log is where the missing group can be noticed.
        Assert.Contains(Log.Recent, e => e.Message.Contains("group 2 of the catalogue is missing", StringComparison.Ordinal));
    }
}
