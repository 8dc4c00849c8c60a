using Wordloom.WordLink;

namespace Wordloom.Tests.WordLink.Crossword;

// Every expected layout below was worked out by hand, step by step through the placement rules:
// "WORD x y H|V" is the word, the cell of its first letter and its direction, in result order.
public sealed class CrosswordLayoutTests
{
    internal static string[] Layout(bool rtl, params string[] words)
    {
        var generator = new CrosswordGenerator { RTL = rtl };
        generator.SetWords([.. words]);
        return [.. generator.Generate().Select(w => $"{w.word} {w.position.x} {w.position.y} {(w.horizontal ? "H" : "V")}")];
    }

    public static TheoryData<string, bool, string[], string[]> Cases() => new()
    {
        // TENT is sorted first; every TEN candidate scores 7, so the first, at TENT's T, stays. NET's
        // first candidate (2, 0) ties with its later horizontal one across TEN's N and is kept.
        { "worked example", false, ["TEN", "NET", "TENT"], ["TENT 0 0 H", "TEN 0 0 V", "NET 2 0 V"] },
        // Right to left a vertical word crossing letter j of the first word stands in column -j.
        { "worked example, right to left", true, ["TEN", "NET", "TENT"], ["TENT 0 0 H", "TEN 0 0 V", "NET -2 0 V"] },
        // Equal lengths keep their input order: NET is placed before TEN.
        { "stable sort", false, ["NET", "TEN", "TENT"], ["TENT 0 0 H", "NET 2 0 V", "TEN 0 0 V"] },
        // HFI can only cross CEFG, horizontally: start = (px - s*i, py - j).
        { "horizontal across a vertical", false, ["ABCD", "CEFG", "HFI"], ["ABCD 0 0 H", "CEFG 2 0 V", "HFI 1 -2 H"] },
        { "horizontal across a vertical, right to left", true, ["ABCD", "CEFG", "HFI"], ["ABCD 0 0 H", "CEFG -2 0 V", "HFI -1 -2 H"] },
        // XFY shares nothing with ABCD and fails; it is placed across CEF once CEF is down.
        { "fails first, placed later", false, ["ABCD", "XFY", "CEF"], ["ABCD 0 0 H", "CEF 2 0 V", "XFY 1 -2 H"] },
        { "no common letter", false, ["ABC", "XYZ"], ["ABC 0 0 H"] },
        { "letters are compared exactly", false, ["CAT", "cat"], ["CAT 0 0 H"] },
        { "a repeated word is placed once", false, ["TEN", "TEN"], ["TEN 0 0 H"] },
        { "single word", false, ["WORD"], ["WORD 0 0 H"] },
        { "single word, right to left", true, ["WORD"], ["WORD 0 0 H"] },
        { "empty input", false, [], [] },
        // BD at (1, 0) would run beside AEF's E (score 7); the side test leaves only (3, 1), score 8.
        { "side by side rejected", false, ["ABCD", "AEF", "BD"], ["ABCD 0 0 H", "AEF 0 0 V", "BD 3 1 V"] },
        // YPQ's only crossing, along row -2 from AXY's Y, would run on into DZW's W at (3, -2).
        { "end to end rejected", false, ["ABCD", "AXY", "DZW", "YPQ"], ["ABCD 0 0 H", "AXY 0 0 V", "DZW 3 0 V"] },
        // FXD's first valid candidate, down from ABCD's D, scores 15 (taller than wide); the later one
        // across AEF's F scores 7 and wins.
        { "a later, better candidate wins", false, ["ABCD", "AEF", "FXD"], ["ABCD 0 0 H", "AEF 0 0 V", "FXD 0 -2 H"] },
        // Right to left the width is still measured as [x, x + length], so the same cell wins.
        { "a later, better candidate wins, right to left", true, ["ABCD", "AEF", "FXD"], ["ABCD 0 0 H", "AEF 0 0 V", "FXD 0 -2 H"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lays_words_out_as_worked_by_hand(string name, bool rtl, string[] words, string[] expected)
    {
        _ = name;
        Assert.Equal(expected, Layout(rtl, words));
    }

    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 3 })]
    [InlineData(true, new[] { 0, -1, -2, -3 })]
    public void The_first_word_runs_in_the_writing_direction(bool rtl, int[] columns)
    {
        var generator = new CrosswordGenerator { RTL = rtl };
        generator.SetWords(["WORD"]);
        generator.Generate();

        Assert.Equal(4, generator.boardLetters.Count);
        for (var k = 0; k < 4; k++)
            Assert.Equal("WORD"[k], generator.boardLetters[new Position(columns[k], 0)]);
    }

    [Fact]
    public void The_callers_list_is_not_reordered()
    {
        List<string> words = ["TEN", "NET", "TENT"];
        var generator = new CrosswordGenerator();
        generator.SetWords(words);
        generator.Generate();

        Assert.Equal(["TEN", "NET", "TENT"], words);
        Assert.Equal(["TENT", "TEN", "NET"], generator.words);
    }
}
