using Wordloom.Bench.Frames;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;

namespace Wordloom.Bench.Window;

/// <summary>
/// Plays the scenarios in the real window host: the script runs between frames from the host's
/// frame-timing call, so input, clicks and scene loads reach the game as they do on the headless host.
/// Every tenth measured frame is also recorded as drawn, for the bare Raylib loop to draw again.
/// </summary>
internal static class WindowRunner
{
    /// <summary>Window size: the canvas at scale 1, so canvas pixels are window pixels.</summary>
    public const int Width = 720;

    public const int Height = 1280;

    /// <summary>One measured frame in this many is recorded.</summary>
    public const int RecordEvery = 10;

    /// <summary>The host's canvas colour (what it fills before the scene).</summary>
    public static readonly Color CanvasColor = new RaylibHostOptions().CanvasColor;

    /// <summary>Runs the scenarios; the host's exit code (0 after a normal end).</summary>
    public static int Run(IReadOnlyList<FrameScenario> scenarios, RunSettings settings, DrawRecorder recorder,
        Dictionary<string, List<RecordedFrame>> recorded, TextWriter progress)
    {
        using var profile = TempProfile.Create();
        var context = new FrameContext(settings, inWindow: true);
        IEnumerator<object?>? script = null;
        var index = -1;
        long allocatedAfterScript = 0;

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
                    Application.Quit();
                    return;
                }
                progress.WriteLine($"  {scenarios[index].Name} ...");
                recorded[scenarios[index].Name] = [];
                script = scenarios[index].Play(context).GetEnumerator();
            }
        }

        void OnFrame(double update, double draw)
        {
            if (script == null)
                return;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            context.Last = new FrameSample(update, draw, allocated - allocatedAfterScript);
            if (context.MeasuredFrame >= 0 && context.MeasuredFrame % RecordEvery == 0)
                recorded[scenarios[index].Name].Add(recorder.Record(CanvasColor));
            Advance();
            allocatedAfterScript = GC.GetAllocatedBytesForCurrentThread();
        }

        var options = new RaylibHostOptions
        {
            Title = "Wordloom frames",
            Width = Width,
            Height = Height,
            // The mixer runs on its own thread and has its own benchmark; no sound device is needed here.
            Audio = false,
            FrameTimed = OnFrame,
        };
        return RaylibHost.Run(options, () =>
        {
            PersistentStore.Current = profile.Store;
            GameSession.Begin();
            Advance();
            allocatedAfterScript = GC.GetAllocatedBytesForCurrentThread();
        });
    }
}
