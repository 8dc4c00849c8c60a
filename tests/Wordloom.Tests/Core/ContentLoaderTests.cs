/*
 * Checks how levels, group catalogues and language assets are found, parsed and refused. Each test
 * writes assets into temporary content, puts a language tag in the in-memory store where one is
 * needed, and calls a Utils loader. The loader builds the path from the tag and number, and on
 * failure returns null and logs an error. The store and the log are static state, so the
 * constructor replaces one and clears the other before each case, which lets the tests count log
 * entries.
 */
using Wordloom.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;

namespace Wordloom.Tests.Core;

public sealed class ContentLoaderTests : IDisposable
{
    private const string Level = """{ "word": "TENS", "answers": "TEN|NET", "validWords": "SET" }""";

    /// <summary>
    /// The first two entries give the level type once as a number and once as a name, so that both
    /// spellings are read.
    /// </summary>
    private const string Catalogue = """
        { "groupsDatas": { "groupNum": 10, "levelsDatas": [
            { "levelType": 0, "levelNum": 6 }, { "levelType": "WordSearch", "levelNum": 6 },
            { "levelType": 0, "levelNum": 7 }, { "levelType": 1, "levelNum": 7 }, { "levelType": 0, "levelNum": 8 },
            { "levelType": 1, "levelNum": 8 }, { "levelType": 0, "levelNum": 9 }, { "levelType": 1, "levelNum": 9 },
            { "levelType": 0, "levelNum": 10 }, { "levelType": 1, "levelNum": 10 } ] } }
        """;

    private readonly MemoryKeyValueStore store = new();
    private readonly TempContent content = new();

    public ContentLoaderTests()
    {
        PersistentStore.Current = store;
        Log.Reset();
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Fails unless exactly one error was logged, so a test that uses it also proves that nothing
    /// else went wrong.
    /// </summary>
    private static string LastError => Assert.Single(Log.Recent, e => e.Level == LogLevel.Error).Message;

    [Fact]
    public void Word_link_level_comes_from_the_folder_of_the_stored_tag()
    {
        content.Write("Data/Arabic/Level_7", Level);
        content.Write("Data/english/Level_7", """{ "word": "X" }""");
        store.SetString("Language", "Arabic");

        var data = Utils.LoadWLData(7);
        Assert.NotNull(data);
        Assert.Equal(("TENS", "TEN|NET", "SET"), (data.word, data.answers, data.validWords));

        // Only the stored tag changes here, yet the same level number now comes from the other
        // folder, so the tag must be read on each load and level 7 must not be kept from the first
        // one.
        store.SetString("Language", "english");
        Assert.Equal("X", Utils.LoadWLData(7)?.word);
        // The english asset has no "answers" field at all, and a missing field reads as empty text
        // and not as null.
        Assert.Equal("", Utils.LoadWLData(7)?.answers);
    }

    [Fact]
    public void Explicit_null_fields_read_as_empty_text()
    {
        content.Write("Data/english/Level_1", """{ "word": null, "answers": null, "validWords": null }""");
        store.SetString("Language", "english");

        var data = Utils.LoadWLData(1);
        Assert.NotNull(data);
        Assert.Equal(("", "", ""), (data.word, data.answers, data.validWords));
    }

    [Theory]
    [InlineData("english")]
    [InlineData("Arabic")]
    public void Group_catalogue_is_the_same_for_every_language(string tag)
    {
        // The path has no language folder, so the stored tag must play no part in finding the
        // catalogue.
        content.Write("GroupData/Group_2", Catalogue);
        store.SetString("Language", tag);

        var group = Utils.LoadGroupData(2)!.groupsDatas;
        Assert.Equal(10, group.groupNum);
        Assert.Equal(
            [(LevelType.WordLink, 6), (LevelType.WordSearch, 6)],
            group.levelsDatas.Take(2).Select(l => (l.levelType, l.levelNum)));
    }

    /// <summary>
    /// Each row holds a label, the asset's text and a part of the expected message. The text of the
    /// "missing" row is not used, because the test writes no file for it.
    /// </summary>
    public static TheoryData<string, string, string> BrokenAssets() => new()
    {
        { "missing", "", "no WLData asset at \"Data/english/Level_3\"" },
        { "invalid JSON", "{ \"word\": ", "could not be read as WLData" },
        { "wrong field type", """{ "word": 5 }""", "could not be read as WLData" },
        { "not an object", "[1, 2]", "could not be read as WLData" },
    };

    [Theory]
    [MemberData(nameof(BrokenAssets))]
    public void A_broken_level_loads_nothing_and_names_the_path(string problem, string json, string message)
    {
        if (problem != "missing")
            content.Write("Data/english/Level_3", json);
        store.SetString("Language", "english");

        Assert.Null(Utils.LoadWLData(3));
        var errors = Log.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Contains(errors, m => m.Contains(message, StringComparison.Ordinal));
        // More than one error may be logged for one broken asset, but each of them must name the
        // path, or a bad level could not be traced to its file.
        Assert.All(errors, m => Assert.Contains("Data/english/Level_3", m, StringComparison.Ordinal));
    }

    /// <summary>
    /// Entries are counted from 0, so the bad second entry is reported as entry 1. A number such as
    /// 4 can be read and is refused afterwards by the check on level types, while the unknown name
    /// "Crossword" already fails in the reading, which is why its message differs.
    /// </summary>
    [Theory]
    [InlineData("""{ "groupsDatas": null }""", "groupsDatas is missing")]
    [InlineData("""{ "groupsDatas": { "groupNum": 0 , "levelsDatas": null } }""", "levelsDatas is missing")]
    [InlineData("""{ "groupsDatas": { "levelsDatas": [ null ] } }""", "entry 0 is null")]
    [InlineData("""{ "groupsDatas": { "levelsDatas": [ { "levelType": 0 }, { "levelType": 4 } ] } }""", "entry 1 has the unknown levelType 4")]
    [InlineData("""{ "groupsDatas": { "levelsDatas": [ { "levelType": "Crossword" } ] } }""", "could not be read as GameData")]
    public void An_unusable_catalogue_loads_nothing(string json, string message)
    {
        content.Write("GroupData/Group_1", json);

        Assert.Null(Utils.LoadGroupData(1));
        var error = Assert.Single(Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains(message, StringComparison.Ordinal));
        Assert.Contains("GroupData/Group_1", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("../english")]
    [InlineData("english/../Arabic")]
    [InlineData("a/b")]
    [InlineData("en glish")]
    [InlineData("1english")]
    [InlineData("english\n")]
    public void A_tag_that_is_not_an_identifier_loads_no_file(string tag)
    {
        // Assets stand where each damaged tag would lead, so only the check keeps them unread.
        content.Write("Data/a/b/Level_1", Level);
        content.Write("Data/english/Level_1", Level);
        content.Write("WSData/a/b/Level_1", """{ "Cols": 0, "Rows": 0 }""");
        store.SetString("Language", tag);

        Assert.Null(Utils.LoadWLData(1));
        Assert.Null(Utils.LoadWSData(1));
        // One error comes from each of the two loaders, so both must check the tag.
        Assert.Equal(2, Log.Recent.Count(e => e.Level == LogLevel.Error && e.Message.Contains("is not a plain identifier", StringComparison.Ordinal)));
        // One of the tags ends in a line break, and no message may carry it raw, or one log entry
        // would spread over two lines.
        Assert.All(Log.Recent, e => Assert.DoesNotContain('\n', e.Message));
    }

    [Fact]
    public void Tags_with_digits_and_underscores_are_identifiers()
    {
        // Digits are allowed after the first character, unlike in "1english" above.
        content.Write("Data/pt_BR2/Level_1", Level);
        store.SetString("Language", "pt_BR2");
        Assert.Equal("TENS", Utils.LoadWLData(1)?.word);
    }

    [Fact]
    public void Language_assets_go_through_the_same_check()
    {
        content.Write("LanguageData/Arabic", Level);
        // The name is passed in here and not taken from the store, but it meets the same rule. The
        // refused name points at a level path, and the only error logged must be the one about the
        // identifier.
        Assert.Equal("TENS", Utils.LoadLanguageAsset<Wordloom.WordLink.WLData>("Arabic")?.word);
        Assert.Null(Utils.LoadLanguageAsset<Wordloom.WordLink.WLData>("../Data/english/Level_1"));
        Assert.Contains("is not a plain identifier", LastError, StringComparison.Ordinal);
    }
}
