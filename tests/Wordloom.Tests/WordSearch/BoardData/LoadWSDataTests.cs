/*
 * Feeds JSON board assets to Utils.LoadWSData and checks the runtime board it returns, or the null
 * and logged error for a broken one. The constructor installs an in-memory store with the language
 * and clears the log; each test then writes assets under WSData, the language and the level before
 * loading. The loader finds its asset through the stored language, so the path written and that
 * setting must agree.
 */
using Wordloom.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Tests.Core;

namespace Wordloom.Tests.WordSearch.BoardData;

public sealed class LoadWSDataTests : IDisposable
{
    private readonly MemoryKeyValueStore store = new();
    private readonly TempContent content = new();

    public LoadWSDataTests()
    {
        PersistentStore.Current = store;
        store.SetString("Language", "english");
        // The broken-board test expects exactly one matching error, so entries from earlier tests
        // must be gone.
        Log.Reset();
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// With two dollar signs only double braces are filled in, so single braces stay plain JSON.
    /// The leading space and the &amp; in the title show that it is neither trimmed nor escaped.
    /// </summary>
    private static string Asset(string board, string words = """[ { "word": "CAT" }, { "word": "O" } ]""") => $$"""
        { "Cols": 2, "Rows": 3, "quiztion": " Pets & more", "Board": {{board}}, "boardWords": {{words}} }
        """;

    /// <summary>
    /// Cols counts the entries of Board and Rows the cells in each, so 2 by 3 means two entries of
    /// three cells.
    /// </summary>
    private const string TwoByThree = """
        [ { "Size": 3, "Row": [ "a1", "a2", "a3" ] }, { "Size": 3, "Row": [ "", " ", "b1" ] } ]
        """;

    [Fact]
    public void Converts_codes_words_and_title_unchanged()
    {
        content.Write("WSData/english/Level_4", Asset(TwoByThree));

        var board = Utils.LoadWSData(4);
        Assert.NotNull(board);
        Assert.Equal((2, 3, " Pets & more"), (board.cols, board.rows, board.levelTitle));
        Assert.Equal([["a1", "a2", "a3"], ["", " ", "b1"]], board.boardLetter);
        Assert.Equal(["CAT", "O"], board.words);
        Assert.Empty(board.foundWords);
    }

    [Fact]
    public void Words_keep_duplicates_case_and_spaces()
    {
        content.Write("WSData/english/Level_1", Asset(TwoByThree, """[ { "word": "Ice cream" }, { "word": "ice" }, { "word": "ice" } ]"""));
        Assert.Equal(["Ice cream", "ice", "ice"], Utils.LoadWSData(1)!.words);
    }

    [Fact]
    public void Each_load_is_a_fresh_board_in_the_stored_language()
    {
        content.Write("WSData/english/Level_2", Asset(TwoByThree));
        content.Write("WSData/Arabic/Level_2", Asset(TwoByThree, """[ { "word": "قطة" } ]"""));

        var first = Utils.LoadWSData(2)!;
        // Changes the first board only; a cached or shared board would show CAT again on the
        // second load.
        first.foundWords.Add("CAT");
        Assert.Empty(Utils.LoadWSData(2)!.foundWords);

        // Changing the stored language between loads is enough to pick the other asset.
        store.SetString("Language", "Arabic");
        Assert.Equal(["قطة"], Utils.LoadWSData(2)!.words);
    }

    [Fact]
    public void Extra_rows_and_cells_beyond_the_sizes_are_ignored()
    {
        content.Write("WSData/english/Level_3", Asset("""
            [ { "Size": 4, "Row": [ "a1", "a2", "a3", "x" ] }, { "Size": 3, "Row": [ "", " ", "b1" ] }, { "Size": 0, "Row": [] } ]
            """));
        // Cols 2 and Rows 3 cut off the fourth cell and the third entry. That entry's size of 0
        // would be an error within the first two, but beyond them it does no harm.
        Assert.Equal([["a1", "a2", "a3"], ["", " ", "b1"]], Utils.LoadWSData(3)?.boardLetter);
    }

    /// <summary>
    /// Each case pairs an asset with a fragment of the error it must log. Indexes in the messages
    /// count from zero, and a null row is reported as having no cells.
    /// </summary>
    public static TheoryData<string, string> BrokenBoards() => new()
    {
        { Asset("""[ { "Size": 3, "Row": [ "a1", "a2", "a3" ] } ]"""), "Board has 1 rows but Cols is 2" },
        { Asset("""[ { "Size": 3, "Row": [ "a1", "a2", "a3" ] }, { "Size": 2, "Row": [ "", " " ] } ]"""), "Board row 1 has 2 cells but Rows is 3" },
        { Asset("""[ { "Size": 3, "Row": [ "a1", null, "a3" ] }, { "Size": 3, "Row": [ "", " ", "b1" ] } ]"""), "Board row 0 cell 1 is null" },
        { Asset("""[ null, { "Size": 3, "Row": [ "", " ", "b1" ] } ]"""), "Board row 0 has 0 cells" },
        { Asset(TwoByThree, "null"), "boardWords is missing" },
        { Asset(TwoByThree, """[ { "word": "CAT" }, { "word": null } ]"""), "boardWords entry 1 has no word" },
        { """{ "Cols": -1, "Rows": 3 }""", "negative size" },
        { """{ "Cols": "two", "Rows": 3 }""", "could not be read as WordBoardData" },
        { "", "no WordBoardData asset" },
    };

    [Theory]
    [MemberData(nameof(BrokenBoards))]
    public void A_broken_board_loads_nothing_and_names_the_path(string json, string message)
    {
        // Empty text means that no asset is written, which gives the missing-asset case.
        if (json.Length > 0)
            content.Write("WSData/english/Level_9", json);

        Assert.Null(Utils.LoadWSData(9));
        // Matching on a fragment leaves the rest of the message free, apart from the path, which
        // must name the asset.
        var error = Assert.Single(Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains(message, StringComparison.Ordinal));
        Assert.Contains("WSData/english/Level_9", error.Message, StringComparison.Ordinal);
    }
}
