using System.Diagnostics;

namespace Wordloom.Tests.EndToEnd;

// The player's eyes: the window's pixels at the probes of a step.
internal sealed partial class GameWindow
{
    /// <summary>How far a channel may be from the expected colour (edges of the anti-aliasing, rounding).</summary>
    private const int Tolerance = 16;

    /// <summary>
    /// The share of a step's probes that must match: one may fall on something that moves in the
    /// window at another moment than in the headless run.
    /// </summary>
    private const double Quorum = 0.75;

    /// <summary>True when the window shows the step's colours now.</summary>
    public bool Shows(JourneyStep step)
    {
        // Only the rectangle around the probes is read: a whole window every 50 ms would take the
        // processor from the game on a small machine.
        var at = step.Probes.Select(p => Viewport.RenderToWindow(p.Render)).ToList();
        var left = Math.Max(0, (int)at.Min(p => p.X));
        var top = Math.Max(0, (int)at.Min(p => p.Y));
        var right = Math.Min(windowSize.Width, (int)at.Max(p => p.X) + 1);
        var bottom = Math.Min(windowSize.Height, (int)at.Max(p => p.Y) + 1);
        var image = pixels.Capture(Window, left, top, right - left, bottom - top);
        if (image == null)
            return false;
        var matching = step.Probes.Count(p => Matches(image, p));
        return matching >= Math.Ceiling(step.Probes.Count * Quorum);
    }

    /// <summary>
    /// Waits until the window shows the step's colours in two captures in a row, and until the step's
    /// <see cref="JourneyStep.Ready"/> time has passed since <paramref name="since"/>. False when the
    /// game ended or the time ran out.
    /// </summary>
    public bool AwaitShown(JourneyStep step, Stopwatch since, TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        var inARow = 0;
        while (clock.Elapsed < patience && !game.HasExited)
        {
            inARow = Shows(step) ? inARow + 1 : 0;
            if (inARow >= 2 && since.Elapsed.TotalSeconds >= step.Ready)
                return true;
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>What the window shows at the step's probes, and where a capture is kept, for a failure message.</summary>
    public string Describe(JourneyStep step)
    {
        var last = pixels.Capture(Window, 0, 0, windowSize.Width, windowSize.Height);
        if (last == null)
            return "the window could not be read";
        var file = Path.Combine(Folder, "window-" + new string([.. step.Name.Where(char.IsLetterOrDigit)]) + ".ppm");
        last.SavePpm(file);
        var seen = step.Probes.Select(p =>
        {
            var w = Viewport.RenderToWindow(p.Render);
            var (r, g, b) = last.Pixel((int)w.X, (int)w.Y);
            return $"{p} saw #{r:X2}{g:X2}{b:X2}";
        });
        return $"probes: {string.Join(", ", seen)}; the window is kept in {file}";
    }

    private bool Matches(WindowImage image, Probe probe)
    {
        var w = Viewport.RenderToWindow(probe.Render);
        var (r, g, b) = image.Pixel((int)w.X, (int)w.Y);
        return Math.Abs(r - probe.R) <= Tolerance && Math.Abs(g - probe.G) <= Tolerance && Math.Abs(b - probe.B) <= Tolerance;
    }
}
