using System.Numerics;
using Wordloom.Engine.Raylib;

namespace Wordloom.Engine.Tests.Hosts;

public sealed class CanvasViewportTests
{
    // Window size → scale and the offset of the canvas's top-left corner.
    [Theory]
    [InlineData(720, 1280, 1.0, 0, 0)]
    [InlineData(540, 960, 0.75, 0, 0)]
    [InlineData(800, 800, 0.625, 175, 0)]
    [InlineData(1920, 1080, 0.84375, 656.25, 0)]
    [InlineData(360, 1280, 0.5, 0, 320)]
    [InlineData(1440, 2560, 2.0, 0, 0)]
    public void The_canvas_fits_and_centres_in_any_window(float width, float height, float scale, float x, float y)
    {
        var v = CanvasViewport.Fit(width, height);
        Assert.Equal(scale, v.Scale, 4);
        Assert.Equal(x, v.Offset.X, 3);
        Assert.Equal(y, v.Offset.Y, 3);
        var canvas = v.CanvasRect;
        Assert.True(canvas.Width <= width + 0.01f && canvas.Height <= height + 0.01f);
        Assert.True(Math.Abs(canvas.Width - width) < 0.01f || Math.Abs(canvas.Height - height) < 0.01f, "one side fills the window");
    }

    [Theory]
    [InlineData(800, 800)]
    [InlineData(1920, 1080)]
    [InlineData(360, 1280)]
    public void Window_points_map_to_screen_points_with_y_up_through_the_bars(float width, float height)
    {
        var v = CanvasViewport.Fit(width, height);
        var rect = v.CanvasRect;
        AssertNear(new Vector2(0, 1280), v.WindowToScreen(new Vector2(rect.X, rect.Y)));
        AssertNear(new Vector2(720, 0), v.WindowToScreen(new Vector2(rect.XMax, rect.YMax)));
        AssertNear(new Vector2(360, 640), v.WindowToScreen(new Vector2(width / 2, height / 2)));
        // A point in a bar lies off the canvas: it maps outside 0..720 × 0..1280 instead of being clamped.
        var beyond = v.WindowToScreen(new Vector2(rect.X - 10, rect.Y - 10));
        Assert.True(beyond.X < 0 && beyond.Y > 1280);
    }

    [Fact]
    public void Render_and_window_mappings_are_inverse()
    {
        var v = CanvasViewport.Fit(1000, 900);
        foreach (var render in new Vector2[] { new(0, 0), new(123, 456), new(720, 1280) })
        {
            var screen = v.WindowToScreen(v.RenderToWindow(render));
            AssertNear(new Vector2(render.X, 1280 - render.Y), screen);
        }
    }

    [Fact]
    public void A_minimised_window_still_maps_to_finite_points()
    {
        var v = CanvasViewport.Fit(0, 0);
        var p = v.WindowToScreen(new Vector2(5, 5));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
