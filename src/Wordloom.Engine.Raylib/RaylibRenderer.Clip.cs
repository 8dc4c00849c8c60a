using Wordloom.Engine.Graphics;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    private readonly Stack<(int X, int Y, int Width, int Height)> clips = new();

    // The scissor rectangle the library has now, or null for none. Each change flushes the batch, so a
    // clip that changes nothing (the whole window, or the rectangle already set) is not sent again.
    private (int X, int Y, int Width, int Height)? scissor;
    private int windowWidth;
    private int windowHeight;

    /// <inheritdoc />
    public void PushClip(RectF rect)
    {
        var min = Map(rect.Min);
        var max = Map(rect.Max);
        // Whole window units, rounded to the nearest edge so neighbouring clips neither gap nor overlap.
        var x0 = (int)MathF.Round(MathF.Min(min.X, max.X));
        var y0 = (int)MathF.Round(MathF.Min(min.Y, max.Y));
        var x1 = (int)MathF.Round(MathF.Max(min.X, max.X));
        var y1 = (int)MathF.Round(MathF.Max(min.Y, max.Y));
        if (clips.Count > 0)
        {
            var outer = clips.Peek();
            x0 = Math.Max(x0, outer.X);
            y0 = Math.Max(y0, outer.Y);
            x1 = Math.Min(x1, outer.X + outer.Width);
            y1 = Math.Min(y1, outer.Y + outer.Height);
        }
        var clip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        clips.Push(clip);
        Apply(clip);
    }

    /// <inheritdoc />
    public void PopClip()
    {
        if (clips.Count == 0)
            return;
        clips.Pop();
        Apply(clips.Count > 0 ? clips.Peek() : null);
    }

    private void Apply((int X, int Y, int Width, int Height)? clip)
    {
        if (clip is { } c && c.X <= 0 && c.Y <= 0 && c.X + c.Width >= windowWidth && c.Y + c.Height >= windowHeight)
            clip = null;
        if (clip == scissor)
            return;
        scissor = clip;
        if (clip is { } set)
            BeginScissorMode(set.X, set.Y, set.Width, set.Height);
        else
            EndScissorMode();
    }
}
