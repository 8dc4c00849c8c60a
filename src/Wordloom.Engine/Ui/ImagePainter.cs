/*
 * Draws an image by building its outline as points in local space, cutting that to the filled
 * part, and only then moving the points through the matrix to the renderer. Icons and rings leave
 * this path early and are drawn whole, whatever the fill. The steps hand points on through shared
 * static buffers, so one Paint call must end before another starts. Clipping and gradients need
 * local coordinates, which is why the transform comes last.
 */
using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Engine.Ui;

/// <summary>Turns an image's sprite, rectangle and fill into convex polygons for the renderer.</summary>
internal static class ImagePainter
{
    private static readonly Vector2[] shape = new Vector2[ShapeBuilder.MaxPoints];
    private static readonly Vector2[] clipA = new Vector2[ShapeBuilder.MaxPoints];
    private static readonly Vector2[] clipB = new Vector2[ShapeBuilder.MaxPoints];
    private static readonly Vector2[] outlinePoints = new Vector2[ShapeBuilder.MaxPoints];
    private static readonly Color[] colors = new Color[ShapeBuilder.MaxPoints];

    /// <summary>Draws <paramref name="image"/> over <paramref name="rect"/> (its local rectangle) placed by <paramref name="matrix"/> and tinted by <paramref name="tint"/>.</summary>
    public static void Paint(IRenderer renderer, Image image, RectF rect, Matrix3x2 matrix, Color tint)
    {
        var sprite = image.Sprite;
        // Length of the matrix's X axis: render units per local unit. It sets how finely curves
        // are divided and scales line widths, and it stands for both axes, so it presumes an even
        // scale.
        var pixelScale = new Vector2(matrix.M11, matrix.M12).Length();
        if (sprite?.Shape == SpriteShape.Icon)
        {
            sprite.Icon?.Draw(renderer, rect, matrix, tint);
            return;
        }
        if (sprite?.Shape == SpriteShape.Ring)
        {
            PaintRing(renderer, sprite, rect, matrix, pixelScale, tint);
            return;
        }
        var count = BuildShape(image, sprite, rect, pixelScale);
        // Filling transforms the shape's points in place, so the outline keeps its own copy.
        var outline = outlinePoints.AsSpan(0, count);
        if (sprite is { OutlineWidth: > 0 })
            shape.AsSpan(0, count).CopyTo(outline);
        // A filled image at 1 needs no clipping and takes the plain path below.
        if (image.Type == ImageType.Filled && image.FillAmount < 1f)
        {
            PaintFilled(renderer, image, sprite, rect, matrix, count, tint);
        }
        else
        {
            Fill(renderer, sprite, rect, matrix, shape.AsSpan(0, count), tint);
        }
        // Drawn after the fill so that it lies on top, and around the whole shape even when only
        // part is filled. Of the tint, only the opacity reaches the outline colour.
        if (sprite is { OutlineWidth: > 0 })
        {
            ShapeBuilder.Transform(outline, matrix);
            renderer.DrawPolyline(outline, sprite.OutlineWidth * pixelScale, sprite.OutlineColor.Fade(tint.A), closed: true);
        }
    }

    private static int BuildShape(Image image, Sprite? sprite, RectF rect, float pixelScale)
    {
        switch (sprite?.Shape ?? SpriteShape.Rectangle)
        {
            case SpriteShape.Circle:
                return ShapeBuilder.Ellipse(shape, rect, ShapeBuilder.SegmentsFor(Math.Max(rect.Width, rect.Height) * pixelScale) * 4);
            case SpriteShape.Capsule:
                {
                    // Half the shorter side makes the ends full half circles: a 200 by 60
                    // rectangle gets radius 30.
                    var r = Math.Min(rect.Width, rect.Height) / 2;
                    return ShapeBuilder.RoundedRect(shape, rect, r, ShapeBuilder.SegmentsFor(r * pixelScale));
                }
            case SpriteShape.RoundedRectangle:
                {
                    var r = CornerRadius(image, sprite!, rect);
                    return ShapeBuilder.RoundedRect(shape, rect, r, ShapeBuilder.SegmentsFor(r * pixelScale));
                }
            default:
                return ShapeBuilder.RoundedRect(shape, rect, 0, 1);
        }
    }

    /// <summary>
    /// For a sprite of 64 by 64 with radius 16 in a 128 by 96 rectangle, a sliced image keeps 16
    /// (times BorderScale), while the others use the smaller ratio, 1.5, and get 24. Sprite sizes
    /// below 1 count as 1, which avoids dividing by zero.
    /// </summary>
    private static float CornerRadius(Image image, Sprite sprite, RectF rect)
    {
        if (image.Type == ImageType.Sliced)
            return sprite.CornerRadius * image.BorderScale;
        // A simple image scales its corners with it.
        var scale = Math.Min(rect.Width / Math.Max(1, sprite.Width), rect.Height / Math.Max(1, sprite.Height));
        return sprite.CornerRadius * scale;
    }

    private static void PaintFilled(IRenderer renderer, Image image, Sprite? sprite, RectF rect, Matrix3x2 matrix, int count, Color tint)
    {
        var source = shape.AsSpan(0, count);
        var fill = image.FillAmount;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var fromRight = image.FillOrigin == 1;
                    // The cut line lies at the end of the revealed part, and the normal passed to
                    // the clip points to the side that is dropped. With X 0, width 200 and fill
                    // 0.25, a fill from the left keeps 0 to 50 and one from the right keeps 150 to
                    // 200.
                    var origin = new Vector2(fromRight ? rect.XMax - (fill * rect.Width) : rect.X + (fill * rect.Width), 0);
                    var n = ShapeBuilder.ClipHalfPlane(source, clipA, origin, new Vector2(fromRight ? -1 : 1, 0));
                    Fill(renderer, sprite, rect, matrix, clipA.AsSpan(0, n), tint);
                    break;
                }
            case FillMethod.Vertical:
                {
                    var fromTop = image.FillOrigin == 1;
                    var origin = new Vector2(0, fromTop ? rect.YMax - (fill * rect.Height) : rect.Y + (fill * rect.Height));
                    var n = ShapeBuilder.ClipHalfPlane(source, clipA, origin, new Vector2(0, fromTop ? -1 : 1));
                    Fill(renderer, sprite, rect, matrix, clipA.AsSpan(0, n), tint);
                    break;
                }
            default:
                PaintRadial(renderer, image, sprite, rect, matrix, source, tint);
                break;
        }
    }

    // A radial fill is drawn as wedges of at most 90°, each the shape clipped by two half-planes.
    private static void PaintRadial(IRenderer renderer, Image image, Sprite? sprite, RectF rect, Matrix3x2 matrix, ReadOnlySpan<Vector2> source, Color tint)
    {
        var center = rect.Center;
        // Angles run counter-clockwise from the right with y up, so 270 is the bottom and a
        // clockwise fill counts down.
        float startDegrees = image.FillOrigin switch { 1 => 0, 2 => 90, 3 => 180, _ => 270 };
        var sweep = 360f * image.FillAmount;
        var direction = image.FillClockwise ? -1f : 1f;
        // A fill of 0.625 sweeps 225°, drawn as wedges of 90, 90 and 45. The 0.01 stops rounding
        // from adding a sliver at the end.
        for (var done = 0f; done < sweep - 0.01f; done += 90f)
        {
            var part = Math.Min(90f, sweep - done);
            var a0 = startDegrees + (direction * done);
            var a1 = a0 + (direction * part);
            // The two clips keep what lies counter-clockwise of the first edge and clockwise of
            // the second, so the smaller angle must come first in either direction.
            var (from, to) = direction > 0 ? (a0, a1) : (a1, a0);
            var d0 = Direction(from);
            var d1 = Direction(to);
            var n = ShapeBuilder.ClipHalfPlane(source, clipA, center, new Vector2(d0.Y, -d0.X));
            n = ShapeBuilder.ClipHalfPlane(clipA.AsSpan(0, n), clipB, center, new Vector2(-d1.Y, d1.X));
            // Fill transforms the points it is given, so it gets clipB; the source must stay in
            // local space for the next wedge.
            Fill(renderer, sprite, rect, matrix, clipB.AsSpan(0, n), tint);
        }
    }

    private static Vector2 Direction(float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private static void Fill(IRenderer renderer, Sprite? sprite, RectF rect, Matrix3x2 matrix, Span<Vector2> local, Color tint)
    {
        // Clipping can leave nothing, and fewer than three points enclose no area.
        if (local.Length < 3)
            return;
        if (sprite is { GradientTop: Color top, GradientBottom: Color bottom })
        {
            for (var i = 0; i < local.Length; i++)
            {
                // Measured against the full rectangle, not the clipped piece, so a partial fill
                // shows a cut of the same gradient instead of squeezing it. This must precede the
                // transform, as it reads local heights.
                var t = rect.Height <= 0 ? 0 : (local[i].Y - rect.Y) / rect.Height;
                colors[i] = Color.Lerp(bottom, top, t) * tint;
            }
            ShapeBuilder.Transform(local, matrix);
            renderer.FillConvexGradient(local, colors.AsSpan(0, local.Length));
            return;
        }
        ShapeBuilder.Transform(local, matrix);
        renderer.FillConvex(local, tint);
    }

    private static void PaintRing(IRenderer renderer, Sprite sprite, RectF rect, Matrix3x2 matrix, float pixelScale, Color tint)
    {
        var radius = Math.Min(rect.Width, rect.Height) / 2;
        var thickness = radius * sprite.RingThickness;
        // The stroke is centred on its path, so the path is pulled in by half the thickness to
        // keep the ring inside the rectangle. With radius 50 and RingThickness 0.2, the stroke is
        // 10 wide on a path of radius 45 and covers 40 to 50.
        var inner = radius - (thickness / 2);
        var c = rect.Center;
        var ring = new RectF(c.X - inner, c.Y - inner, inner * 2, inner * 2);
        var n = ShapeBuilder.Ellipse(shape, ring, ShapeBuilder.SegmentsFor(radius * pixelScale) * 4);
        var points = shape.AsSpan(0, n);
        ShapeBuilder.Transform(points, matrix);
        renderer.DrawPolyline(points, thickness * pixelScale, tint, closed: true);
    }
}
