using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Platform;
using Wordloom.WordSearch;
using static Wordloom.Tests.WordSearch.WordSearchLevel;

namespace Wordloom.Tests.WordSearch;

public sealed class GridSelectionTests : IDisposable
{
    private readonly WordSearchLevel level = new();

    public void Dispose() => level.Dispose();

    // Filler letters, with one short word at the end of the last line: a board without any word to
    // find is refused as content that could never be won.
    private static string[] Fillers(int lines, int perLine) =>
        [.. Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("_", perLine)), lines - 1),
            string.Join(' ', Enumerable.Repeat("_", perLine - 2).Append("a1").Append("a2"))];

    // Six lines of eight letters in a square area: cells 75 wide and 100 tall, hit squares of 75.
    private void OpenSixByEight()
    {
        level.WriteBoard(1, Fillers(6, 8), "GO");
        level.Open();
    }

    private void OpenCat()
    {
        level.WriteBoard(1, ["a1 a2 a3 _ _", "_ _ _ _ _", "_ _ _ _ _", "_ _ _ _ _", "_ _ _ _ _"], "CAT");
        level.Open();
    }

    private static (int, int) End() => (Grid.lastEndCharacter!.row, Grid.lastEndCharacter.col);

    [Theory]
    [InlineData(2, 2, 3, 6, 2, 6)] // |dc| more than twice |dr|: horizontal
    [InlineData(2, 2, 3, 4, 3, 3)] // exactly twice: diagonal, as long as the row distance
    [InlineData(0, 1, 4, 0, 4, 1)] // |dr| more than twice |dc|: vertical
    [InlineData(0, 1, 2, 0, 1, 0)] // diagonal that would leave the line on the left, shortened
    [InlineData(1, 6, 5, 7, 5, 6)] // vertical next to the last position of a line
    [InlineData(1, 6, 3, 7, 2, 7)] // diagonal that would pass the last position, shortened
    [InlineData(3, 3, 1, 5, 1, 5)] // a true anti-diagonal stays as it is
    public void TheEndSnapsToAStraightLineOnTheGrid(int sr, int sc, int fr, int fc, int er, int ec)
    {
        OpenSixByEight();
        level.Press(sr, sc);
        level.MoveTo(ScreenOf(fr, fc));
        Assert.Equal((er, ec), End());
    }

    [Fact]
    public void TheSelectionCapsuleRunsFromFirstToLastLetterAndOverhangsByHalfItsThickness()
    {
        OpenSixByEight();
        level.Press(2, 2);
        level.MoveTo(ScreenOf(3, 3));

        var capsule = Grid.selectingHighlight!;
        var thickness = Grid.currentCellSize + Grid.ScaledHighlighExtraSize;
        var scale = capsule.Node.LocalScale.X;
        Assert.True(capsule.Node.ActiveSelf);
        Assert.Equal(75f, Grid.currentCellSize, 3);
        Assert.Equal(125f + thickness, capsule.RectTransform.SizeDelta.X * scale, 2);
        Assert.Equal(thickness, capsule.RectTransform.SizeDelta.Y * scale, 2);
        Assert.Equal(-53.13f, capsule.Node.LocalRotation, 1);
        var a = Cell(2, 2).Node.LocalPosition;
        var b = Cell(3, 3).Node.LocalPosition;
        Assert.Equal((a.X + b.X) / 2f, capsule.Node.LocalPosition.X, 2);
        Assert.Equal((a.Y + b.Y) / 2f, capsule.Node.LocalPosition.Y, 2);
    }

    [Fact]
    public void OffTheGridOrInTheStripBetweenLinesTheEndStays()
    {
        OpenSixByEight();
        level.Press(0, 0);
        level.MoveTo(ScreenOf(0, 3));
        Assert.Equal((0, 3), End());

        level.MoveTo(new Vector2(5, 5));
        Assert.Equal((0, 3), End());

        // 50 below a letter's centre lies between its hit square (37.5) and the next line's.
        level.MoveTo(ScreenOf(1, 5) - new Vector2(0, 50));
        Assert.Null(Grid.GetCharacterItemAtPosition(ScreenOf(1, 5) - new Vector2(0, 50)));
        Assert.Equal((0, 3), End());
    }

    [Theory]
    [InlineData(37.5f, 0f, 0, 1)]   // edge between two letters of a line: the right one
    [InlineData(0f, -37.5f, 0, 0)]  // edge between two lines: the upper one
    [InlineData(-37.5f, 0f, 0, 0)]  // left edge of the grid
    [InlineData(0f, 37.5f, -1, -1)] // top edge of the grid belongs to no letter
    [InlineData(562.5f, 0f, -1, -1)] // right edge of the last letter of the line
    public void HitSquaresOwnTheirLeftAndBottomEdges(float dx, float dy, int row, int col)
    {
        level.WriteBoard(1, Fillers(8, 8), "GO");
        level.Open();
        var hit = Grid.GetCharacterItemAtPosition(ScreenOf(0, 0) + new Vector2(dx, dy));
        Assert.Equal((row, col), hit == null ? (-1, -1) : (hit.row, hit.col));
    }

    [Fact]
    public void ABackwardsSelectionIsAcceptedWithItsCapsuleFromTheFirstLetterPressed()
    {
        OpenCat();
        level.Press(0, 2);
        level.MoveTo(ScreenOf(0, 0));
        var selectionColour = Grid.selectingHighlight!.Color;
        level.Release(ScreenOf(0, 0));

        Assert.Equal(["CAT"], Manager.ActiveBoard!.foundWords);
        var capsule = Assert.Single(Capsules());
        Assert.Equal(180f, capsule.Node.LocalRotation, 3);
        Assert.Equal(Cell(0, 1).Node.LocalPosition.X, capsule.Node.LocalPosition.X, 2);
        Assert.Equal(selectionColour, capsule.Color);
        Assert.All(Enumerable.Range(0, 3), c =>
        {
            Assert.True(Cell(0, c).IsHighlighted);
            Assert.Equal(Grid.letterHighlightedColor, Cell(0, c).characterText!.Color);
        });
        Assert.True(List.wordListItems["CAT"].foundIndicator!.ActiveSelf);
        Assert.False(Grid.selectingHighlight.Node.ActiveSelf);
    }

    [Fact]
    public void ASelectionThatMatchesNothingShakesItsNoAndLeavesNothingBehind()
    {
        OpenCat();
        level.Press(1, 0);
        level.MoveTo(ScreenOf(1, 2));
        level.Listen(Wordloom.Services.Audio.SoundEffects.WrongWord);
        level.Release(ScreenOf(1, 2));

        Assert.Empty(Manager.ActiveBoard!.foundWords);
        Assert.Empty(Capsules());
        Assert.All(Enumerable.Range(0, 3), c => Assert.False(Cell(1, c).IsHighlighted));
        Assert.Equal(-1, Grid.selectingPointerId);

        var miss = Grid.LastMiss!;
        var rest = (Cell(1, 0).Node.LocalPosition.X + Cell(1, 2).Node.LocalPosition.X) / 2f;
        Assert.True(miss.IsShowing);
        Assert.True(miss.Node.GetComponent<Shake>()!.IsShaking);
        Assert.Equal(1, level.Heard);
        level.Step(0.05f);
        Assert.NotEqual(rest, miss.Node.LocalPosition.X, 1);

        level.Step(MissLine.FadeTime);
        Assert.False(miss.IsShowing);
        Assert.Equal(rest, miss.Node.LocalPosition.X, 3);
    }

    [Fact]
    public void ATapOnOneLetterIsNoMiss()
    {
        OpenCat();
        level.Select(1, 1, 1, 1);
        Assert.Null(Grid.LastMiss);
    }

    [Fact]
    public void ASecondFingerNeitherStartsNorEndsTheSelection()
    {
        OpenCat();
        level.Press(0, 0, pointer: 0);
        level.MoveTo(ScreenOf(0, 2), pointer: 0);

        level.Press(2, 2, pointer: 1);
        level.MoveTo(ScreenOf(4, 4), pointer: 1);
        level.Release(ScreenOf(4, 4), pointer: 1);
        Assert.Equal((0, 0, 2), (Grid.selectingPointerId, Grid.startCharacter!.col, Grid.lastEndCharacter!.col));
        Assert.Empty(Manager.ActiveBoard!.foundWords);

        level.Release(ScreenOf(0, 2), pointer: 0);
        Assert.Equal(["CAT"], Manager.ActiveBoard.foundWords);
    }

    [Fact]
    public void APressOutsideEveryHitSquareIsLoggedAndIgnored()
    {
        OpenSixByEight();
        level.Host.PointerDown(ScreenOf(1, 5) - new Vector2(0, 50));
        level.Host.Step(Frame);

        Assert.Equal(1, CountLog(LogLevel.Error, "[CharacterGrid] is empty."));
        Assert.False(Grid.isSelecting);
    }

    [Fact]
    public void WithoutCapsuleColoursEveryCapsuleIsWhiteAndEachLogsAnError()
    {
        level.WriteBoard(1, ["a1 a2 a3 _ _", "_ _ _ _ _", "_ _ _ _ _", "_ _ _ _ _", "_ _ _ _ _"], "CAT");
        level.Open(beforeStart: () => Grid.highlightColors.Clear());
        level.Select(0, 0, 0, 2);

        // The selection capsule at start, its colour at the press, and the permanent capsule.
        Assert.Equal(3, CountLog(LogLevel.Error, "[CharacterGrid] Highlight Colors is empty."));
        Assert.Equal(Color.White, Assert.Single(Capsules()).Color);
        Assert.Equal(Color.White, Grid.selectingHighlight!.Color);
    }
}
