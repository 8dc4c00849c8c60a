using System.Text.Json;
using Wordloom.Engine.Platform;
using Wordloom.Services.Localisation;
using Wordloom.WordSearch;
using static Wordloom.Tests.WordSearch.WordSearchLevel;

namespace Wordloom.Tests.WordSearch;

public sealed class FillerLetterTests : IDisposable
{
    private const int Seeds = 12;
    private const string NoBlocklistWarning =
        "[CharacterGrid] No blocklist at \"Blocklist/english\": filler letters are not checked for blocked words.";

    private WordSearchLevel level = new();

    public void Dispose() => level.Dispose();

    private void WriteBlocklist(params string[] words) =>
        level.WriteAsset("Blocklist/" + level.Language, JsonSerializer.Serialize(new { words }));

    // Opens level 1 with a filler alphabet of the test's own, drawn from the seed given.
    private void Open(string alphabet, int seed) => level.Open(beforeStart: () =>
    {
        LanguageManager.Instance!.languageLetters = [new LanguageLetters { languageName = level.Language, letters = [.. alphabet] }];
        Rng.Seed(seed);
    });

    private List<string> FillerOverSeeds(string alphabet, int row, int col)
    {
        var letters = new List<string>();
        for (var seed = 0; seed < Seeds; seed++)
        {
            Open(alphabet, seed);
            letters.Add(Cell(row, col).letter);
        }
        return letters;
    }

    // One filler cell, and half the draws of a two-letter alphabet would spell a word there. Words in
    // capitals: the blocklist is read without regard to case, a second copy only in the word's own letters.
    [Theory]
    [InlineData("a1 a2 _", "BA", "de", 0, 2, "e")] // "bad" along the line
    [InlineData("_ a2 a1", "BA", "de", 0, 0, "e")] // "bad" read from right to left
    [InlineData("a1|a2|_", "BA", "de", 2, 0, "e")] // "bad" down a column
    [InlineData("a1 x x|x a2 x|x x _", "BA", "de", 2, 2, "e")] // "bad" down a diagonal
    [InlineData("a1 a2 a3|b1 b2 _", "CAT,CA", "TX", 1, 2, "X")] // a second CAT
    [InlineData("a1 a2 a3|_ b2 b1", "CAT,CA", "TX", 1, 0, "X")] // a second CAT, written backwards
    public void A_filler_that_would_spell_a_blocked_word_or_a_second_copy_is_drawn_again(
        string lines, string words, string alphabet, int row, int col, string kept)
    {
        WriteBlocklist("bad");
        level.WriteBoard(1, lines.Split('|'), words.Split(','));

        Assert.All(FillerOverSeeds(alphabet, row, col), letter => Assert.Equal(kept, letter));
        Assert.Equal(WSGameManager.GameState.BoardActive, WSGameManager.instance!.ActiveGameState);
    }

    [Fact]
    public void An_Arabic_blocked_word_is_found_with_or_without_the_hamza_on_its_alef()
    {
        level.Dispose();
        level = new WordSearchLevel("Arabic");
        WriteBlocklist("أحمق");
        level.WriteBoard(1, ["a1 a2 a3 _"], "احم");

        Assert.All(FillerOverSeeds("قل", 0, 3), letter => Assert.Equal("ل", letter));
    }

    [Fact]
    public void Without_a_blocklist_the_grid_still_avoids_second_copies_and_says_so_once()
    {
        level.WriteBoard(1, ["a1 a2 a3", "b1 b2 _"], "CAT", "CA");

        Assert.All(FillerOverSeeds("TX", 1, 2), letter => Assert.Equal("X", letter));
        Assert.Equal(1, CountLog(LogLevel.Warning, NoBlocklistWarning));
    }

    [Fact]
    public void An_alphabet_that_cannot_avoid_the_word_leaves_the_board_playable_with_a_warning()
    {
        WriteBlocklist("bad");
        level.WriteBoard(1, ["a1 a2 _"], "BA");

        Open("d", seed: 1);

        Assert.Equal("d", Cell(0, 2).letter);
        Assert.Equal(WSGameManager.GameState.BoardActive, WSGameManager.instance!.ActiveGameState);
        Assert.Single(Log.Recent, e => e.Level == LogLevel.Warning && e.Message.StartsWith("[CharacterGrid] Filler letters still spell", StringComparison.Ordinal));
    }
}
