/*
 * Recomputes the size, scale and centre of the board from the level's columns and rows and
 * compares them with the opened scene. One case is a small crossword, the other a nine-letter word
 * that makes the board wide.
 */
using System.Numerics;
using Wordloom.Scenes;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.WordLink;

public sealed class BoardLayoutTests : IDisposable
{
    private readonly WordLinkLevel level = new();

    public void Dispose() => level.Dispose();

    [Theory]
    [InlineData("TEAMN", "TEAM|TEN", 4, 3)]
    [InlineData("ABCDEFGHI", "ABCDEFGHI|HID", 9, 3)]
    public void The_board_is_centred_and_only_ever_shrunk_into_its_frame(string word, string answers, int columns, int rows)
    {
        level.WriteLevel(1, word, answers);
        level.Open();
        var step = WordLinkScene.CellSize * 1.08f;
        // Cells stand 1.08 cell sizes apart, so four columns span 3 × 1.08 + 1 = 4.24 cells.
        var bw = ((columns - 1) * step) + WordLinkScene.CellSize;
        var bh = ((rows - 1) * step) + WordLinkScene.CellSize;
        var available = Board.availableHeight;
        // A board narrower in proportion than the frame is limited by height, otherwise by the
        // width of 656; the cap of 1 keeps small boards from being enlarged.
        var f = Math.Min(1f, bw / bh < 656f / available ? available / bh : 656f / bw);

        var container = Board.lineWordsTr!;
        Assert.Equal(f, container.LocalScale.X, 3);
        Assert.Equal(new Vector2(Math.Max(600, (bw * f) + 64), Math.Max(Board.minFrameHeight, (bh * f) + 80)), Board.parentTr!.Size);

        var centres = Board.lines.SelectMany(l => l.cells).Select(c => c.Node.Position).ToList();
        var middle = new Vector3((centres.Min(p => p.X) + centres.Max(p => p.X)) / 2, (centres.Min(p => p.Y) + centres.Max(p => p.Y)) / 2, 0);
        Assert.True(Vector2.Distance(new Vector2(middle.X, middle.Y), new Vector2(container.Position.X, container.Position.Y)) < 1e-3f);
    }
}
