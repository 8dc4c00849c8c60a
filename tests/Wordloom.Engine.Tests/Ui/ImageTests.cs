/*
 * Checks the shapes an Image draws by rendering the scene into a RecordingRenderer and measuring
 * the recorded polygons. One test compares the filled area with FillAmount; the other checks size,
 * corner radius and faded colour of a stretched sprite.
 */
using System.Numerics;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Tests.TestSupport;
using Wordloom.Engine.Ui;

namespace Wordloom.Engine.Tests.Ui;

public sealed class ImageTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f)]
    [InlineData(FillMethod.Radial360, 2, 0.75f)]
    [InlineData(FillMethod.Radial360, 0, 0.1f)]
    public void A_filled_rectangle_covers_its_fraction_of_the_area(FillMethod method, int origin, float amount)
    {
        var canvas = UiScene.Canvas();
        var image = UiScene.ImageBox(canvas, "bar", new Vector2(200, 200));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var renderer = new RecordingRenderer();

        HeadlessHost.Draw(renderer);

        var area = renderer.Fills.Sum(f => RecordingRenderer.Area(f.Points));
        // Adds up all polygons, so the fill may be drawn in several pieces. An amount of 0.25
        // expects 10000 of 40000, within 1% of the full area, or 400.
        Assert.Equal(200 * 200 * amount, area, 200 * 200 * 0.01);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corner_radius_and_a_group_fades_it()
    {
        var canvas = UiScene.Canvas();
        var image = UiScene.ImageBox(canvas, "panel", new Vector2(400, 100));
        // The radius has to stay 20 when the 64 x 64 sprite is stretched to 400 x 100. The corners
        // then take (4 - π) * 20² ≈ 343 from the 40000, leaving about 39657.
        image.Sprite = new Sprite { Shape = SpriteShape.RoundedRectangle, Width = 64, Height = 64, CornerRadius = 20 };
        image.Type = ImageType.Sliced;
        image.Color = new Color(1, 0, 0, 1);
        canvas.AddComponent<GroupAlpha>().Alpha = 0.5f;
        var renderer = new RecordingRenderer();

        HeadlessHost.Draw(renderer);

        var (points, color) = Assert.Single(renderer.Fills);
        var bounds = RecordingRenderer.Bounds(points);
        // A box of 400 x 100 around the canvas centre (360, 640) starts at (160, 590). Rounding
        // lets the curve's points miss the edges slightly.
        Assert.Equal(new RectF(160, 590, 400, 100), bounds with { X = MathF.Round(bounds.X), Y = MathF.Round(bounds.Y), Width = MathF.Round(bounds.Width), Height = MathF.Round(bounds.Height) });
        // The four rounded corners remove (4 − π)·r² from the rectangle.
        Assert.Equal((400 * 100) - ((4 - MathF.PI) * 400), RecordingRenderer.Area(points), 40.0);
        // The image's own alpha of 1 is multiplied by the 0.5 of the group on its parent.
        Assert.Equal(0.5f, color.A, 3);
    }
}
