using Wordloom.Engine.Graphics;
using Wordloom.Engine.Graphics.Raster;
using Wordloom.Engine.Raylib;
using Wordloom.Icons;
using Color = Wordloom.Engine.Graphics.Color;

namespace Wordloom.Tests.Packaging;

public sealed class AppIconTests
{
    // Read back by the window library's own PNG decoder, so a file desktops cannot read fails here.
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(256)]
    public void The_icon_is_a_png_of_its_size_with_a_clear_background_and_the_wheel_art(int size)
    {
        var png = AppIcon.Png(WindowIconArt.Art, size);

        var read = PngReader.Read(png);
        Assert.NotNull(read);
        var (width, height, rgba) = read.Value;
        (byte R, byte G, byte B, byte A) At(int x, int y)
        {
            var i = ((y * width) + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }

        Assert.Equal((size, size), (width, height));
        Assert.Equal(0, At(0, 0).A); // outside the rounded tile
        var tile = At(size / 2, size - (size / 6));
        Assert.Equal(255, tile.A);
        Assert.True(tile.B > tile.R, $"the tile is the game's blue, not {tile.R},{tile.G},{tile.B}");
        var letter = At(size / 2, (int)(size * 0.31f));
        Assert.True(letter is { R: > 230, G: > 180, B: < 120 }, $"the top letter of the wheel is lit gold, not {letter.R},{letter.G},{letter.B}");
    }

    [Fact]
    public void Edges_are_smoothed_and_pieces_that_touch_leave_no_seam()
    {
        // Two halves of a square meeting along a diagonal, half-covering the edge pixels.
        var canvas = new PixelCanvas(4, 4, 1);
        canvas.FillConvex([new(0.5f, 0.5f), new(3.5f, 0.5f), new(3.5f, 3.5f)], Color.White);
        canvas.FillConvex([new(0.5f, 0.5f), new(3.5f, 3.5f), new(0.5f, 3.5f)], Color.White);
        var rgba = canvas.ToRgba();

        byte AlphaAt(int x, int y) => rgba[((y * 4) + x) * 4 + 3];
        Assert.Equal(255, AlphaAt(1, 1)); // on the shared diagonal: covered once, not twice, not left out
        Assert.Equal(255, AlphaAt(2, 2));
        Assert.InRange(AlphaAt(0, 1), 100, 155); // half a pixel covered
        Assert.InRange(AlphaAt(0, 0), 48, 80); // a quarter
    }
}
