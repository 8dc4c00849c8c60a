using Wordloom.Bench.Frames;
using Wordloom.Bench.RaylibBaseline;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Raylib;
using Wordloom.Engine.Storage;
using Wordloom.Icons;
using Wordloom.Launch;

namespace Wordloom.Bench.Window;

/// <summary>
/// Plays the scenarios in the real window host. The script runs between frames from the host's
/// frame-timing call, so input, clicks and scene loads reach the game as on the headless host. While a
/// scenario loops, every game frame is followed, in the same window, by the bare Raylib loop drawing that
/// very frame again: the two are timed side by side under the same conditions, frame after frame.
/// </summary>
internal static class WindowRunner
{
    /// <summary>Window size: the canvas at scale 1, so canvas pixels are window pixels.</summary>
    /// <summary>The screen of a private Xvfb server: room for the window in either orientation.</summary>
    public const string XvfbScreen = "1280x1400x24";

    public const int Width = 720;

    public const int Height = 1280;

    /// <summary>Runs the scenarios; the host's exit code (0 after a normal end).</summary>
    public static int Run(IReadOnlyList<FrameScenario> scenarios, RunSettings settings, WindowMeasure measure, TextWriter progress)
    {
        using var profile = TempProfile.Create();
        var context = new FrameContext(settings, inWindow: true);
        var defaults = new RaylibHostOptions();
        var recorder = new DrawRecorder();
        var painter = new BaselinePainter(recorder.Fonts);
        IEnumerator<object?>? script = null;
        var index = -1;
        long allocatedAfterScript = 0;
        var cpuAfterScript = 0.0;

        void Advance()
        {
            while (true)
            {
                if (script != null && script.MoveNext())
                    return;
                script?.Dispose();
                if (++index >= scenarios.Count)
                {
                    script = null;
                    painter.Dispose();
                    Application.Quit();
                    return;
                }
                var name = scenarios[index].Name;
                progress.WriteLine($"  {name} ...");
                measure.Baseline[name] = new FrameSample[settings.MeasuredFrames];
                measure.Content[name] = default;
                script = scenarios[index].Play(context).GetEnumerator();
            }
        }

        void OnFrame(double update, double draw)
        {
            if (script == null)
                return;
            context.Last = new FrameSample(update, draw, GC.GetAllocatedBytesForCurrentThread() - allocatedAfterScript,
                ThreadClock.Seconds() - cpuAfterScript);
            if (context.Looping)
                DrawBaseline();
            Advance();
            allocatedAfterScript = GC.GetAllocatedBytesForCurrentThread();
            cpuAfterScript = ThreadClock.Seconds();
        }

        // The frame just presented, drawn again by the bare loop.
        void DrawBaseline()
        {
            var frame = recorder.Record(defaults.CanvasColor);
            var sample = painter.DrawTimed(frame, defaults.LetterboxColor);
            if (context.MeasuredFrame < 0)
                return;
            var name = scenarios[index].Name;
            measure.Baseline[name][context.MeasuredFrame] = sample;
            var (shapes, glyphs, frames) = measure.Content[name];
            measure.Content[name] = (shapes + frame.Shapes, glyphs + frame.InkedGlyphs, frames + 1);
        }

        var options = new RaylibHostOptions
        {
            Title = "Wordloom frames",
            AppFolderName = Wordloom.Program.AppFolderName,
            WindowIcon = WindowIconArt.Art,
            Width = Width,
            Height = Height,
            // Unpaced: a paced loop may spin-wait for the next frame, which would count as CPU time.
            TargetFps = 0,
            // The mixer runs on its own thread and has its own benchmark; no sound device is needed here.
            Audio = false,
            FrameTimed = OnFrame,
        };
        GameStatics.Reset();
        return RaylibHost.Run(options, () =>
        {
            PersistentStore.Current = profile.Store;
            GameSession.Begin();
            Advance();
            allocatedAfterScript = GC.GetAllocatedBytesForCurrentThread();
            cpuAfterScript = ThreadClock.Seconds();
        });
    }
}
