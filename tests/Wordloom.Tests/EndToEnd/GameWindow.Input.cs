using System.Globalization;
using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Tests.EndToEnd;

// The player's hands: one xdotool command line per gesture, its pauses inside the chain. A drag's press,
// moves and release land in frames of their own as they would from a real mouse; a click and a key are
// instant (down and up with nothing between), as from a touchpad tap, so they usually share one frame.
internal sealed partial class GameWindow
{
    private const string Settle = "0.1";

    // A click that comes and goes between two frames is placed where the pointer is at the next frame:
    // the pointer stays until a slow frame (a loaded machine) has seen it there.
    private const string AfterTap = "0.5";
    private const string MoveStep = "0.025";

    /// <summary>How long the pointer stays on each letter of a drag, so a slow frame still sees it there.</summary>
    private const string Dwell = "0.2";

    /// <summary>Does what the step says: a click, a drag through its points, or a key.</summary>
    public void Perform(JourneyStep step)
    {
        if (step.Key is { } key)
        {
            xdo.Run("keydown", key, "keyup", key);
            return;
        }
        var args = new List<string>();
        args.AddRange(MoveTo(step.Points[0]));
        if (step.IsClick)
        {
            args.AddRange(["sleep", Settle, "mousedown", "1", "mouseup", "1", "sleep", AfterTap]);
            xdo.Run([.. args]);
            ParkUnlessGone();
            return;
        }
        args.AddRange(["sleep", Settle, "mousedown", "1", "sleep", Dwell]);
        for (var i = 1; i < step.Points.Count; i++)
        {
            foreach (var point in JourneyStep.Segment(step.Points[i - 1], step.Points[i]))
            {
                args.AddRange(MoveTo(point));
                args.AddRange(["sleep", MoveStep]);
            }
            args.AddRange(["sleep", Dwell]);
        }
        args.AddRange(["mouseup", "1", "sleep", Settle]);
        args.AddRange(Park());
        xdo.Run([.. args]);
    }

    // A click may close the game (Quit): its window is gone before the pointer can rest on it.
    private void ParkUnlessGone()
    {
        try
        {
            ParkPointer();
        }
        catch (InvalidOperationException) when (game.WaitForExit(TimeSpan.FromSeconds(5)))
        {
        }
    }

    /// <summary>Rests the pointer in the bar left of the canvas, where it hovers over nothing.</summary>
    public void ParkPointer() => xdo.Run(Park());

    /// <summary>The window pixel of a screen point of the canvas (y up): the window's own letterbox mapping.</summary>
    public Vector2 WindowPoint(Vector2 screen) => Viewport.RenderToWindow(Camera.RenderToScreen(screen));

    private string[] MoveTo(Vector2 screen)
    {
        var p = WindowPoint(screen);
        return ["mousemove", "--window", Xdo.Id(Window), Pixel(p.X), Pixel(p.Y)];
    }

    private string[] Park() =>
        ["mousemove", "--window", Xdo.Id(Window), Pixel(Viewport.Offset.X / 2), Pixel(Viewport.Offset.Y + (Camera.ScreenHeight * Viewport.Scale / 2))];

    private static string Pixel(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
