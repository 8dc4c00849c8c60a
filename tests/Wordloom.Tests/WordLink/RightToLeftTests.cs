/*
 * Plays an Arabic level to check that a swipe spells in reading order and that horizontal words
 * run to the left. It looks at the preview, the solved slot and the cell positions in turn.
 */
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.WordLink;

public sealed class RightToLeftTests : IDisposable
{
    private readonly WordLinkLevel level = new("Arabic");

    public void Dispose() => level.Dispose();

    [Fact]
    public void An_Arabic_level_spells_in_reading_order_and_grows_its_rows_leftwards()
    {
        level.WriteLevel(1, "كتن", "كنت|تكن");
        level.Open();
        Assert.True(Controller.isRightToLeftLanguage);

        // Wheel slots 0 and 2 of the three letters; adding slot 1 below completes the first
        // answer.
        level.Hold(0, 2);
        Assert.Equal("كن", Preview.lettertext!.Text);
        Assert.Equal("كن", Preview.GetText());
        Assert.False(Preview.text!.Node.ActiveSelf);
        Assert.Equal(Preview.lettertext.PreferredWidth + 50f, Preview.backgroundRT!.Size.X, 3);

        level.Hold(0, 2, 1);
        level.Release();
        Assert.True(Slot("كنت").IsShown());

        // Two crossing words give one horizontal and one vertical line, so Single finds exactly
        // one.
        var row = Board.lines.Single(l => l.crossedWord!.horizontal);
        Assert.True(row.cells[1].Node.LocalPosition.X < row.cells[0].Node.LocalPosition.X);
        // The grid itself runs leftwards, x falling by one per letter, and not just the drawing.
        Assert.Equal(row.cells[0].position.x - 1, row.cells[1].position.x);
    }
}
