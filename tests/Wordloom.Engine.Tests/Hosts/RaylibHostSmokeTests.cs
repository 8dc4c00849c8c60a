/*
 * Opens a real window once, draws a known scene for a few frames, and checks the exit code,
 * threads, log and screenshot pixels of that run. Each test calls Result, which starts the run
 * through the lazy Run.Shared if no test has done so yet, and fails with the run's Problem if
 * there was one. Execute gathers everything into an Outcome before the engine's shared state is
 * reset, so the tests read a finished record and can run in any order. Expected positions are
 * given in canvas units and turned into window pixels through View.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Raylib;
using Wordloom.Engine.Tests.Platform;
using Xunit.Abstractions;
using static Raylib_cs.Raylib;
using Color = Wordloom.Engine.Graphics.Color;

namespace Wordloom.Engine.Tests.Hosts;

/// <summary>
/// Runs the real window host for a few frames over a tiny scene and reads back its screenshot. Raylib is
/// one global window, so every window test lives in this class and shares one run.
/// </summary>
public sealed class RaylibHostSmokeTests(ITestOutputHelper output) : IClassFixture<RaylibHostSmokeTests.Run>
{
    public const int WindowWidth = 800;
    public const int WindowHeight = 800;

    /// <summary>
    /// Maps canvas units to window pixels in the same way the host is expected to. At the scale of
    /// 0.625 with bars of 175, canvas point (360, 640) becomes 360 × 0.625 + 175 = 400 and 640 ×
    /// 0.625 = 400, the middle of the window.
    /// </summary>
    private static readonly CanvasViewport View = CanvasViewport.Fit(WindowWidth, WindowHeight);

    [WindowFact]
    public void The_run_ends_after_its_frames_and_tells_the_scene_it_quits()
    {
        var run = Result();
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(Run.Frames, run.FramesRun);
        Assert.True(run.Director.QuitNoticed);
        Assert.False(RaylibHost.IsRunning);
    }

    [WindowFact]
    public void The_screenshot_lands_in_the_chosen_folder_and_is_logged()
    {
        var run = Result();
        Assert.NotNull(run.ScreenshotPath);
        Assert.Equal(run.Folder.Path, Path.GetDirectoryName(run.ScreenshotPath));
        // No "(2)" suffix is allowed for, since the folder is new and the run asks for a single
        // screenshot.
        Assert.Matches(@"^Wordloom \d{4}-\d\d-\d\d \d\d-\d\d-\d\d\.png$", Path.GetFileName(run.ScreenshotPath));
        Assert.Contains(run.Log, line => line.Contains("Screenshot saved to " + run.ScreenshotPath, StringComparison.Ordinal));
    }

    [WindowFact]
    public void The_canvas_is_letterboxed_with_the_scene_inside_it()
    {
        var run = Result();
        Assert.Equal((WindowWidth, WindowHeight), (run.Width, run.Height));
        // 800 × 800 fits the canvas at 0.625: 450 wide, bars of 175 on either side.
        AssertColor(run, new Vector2(60, 400), Run.Options.LetterboxColor, "left bar");
        // The canvas ends at 175 + 450 = 625, so x = 740 lies well inside the right bar.
        AssertColor(run, new Vector2(WindowWidth - 60, 400), Run.Options.LetterboxColor, "right bar");
        AssertCanvasColor(run, new Vector2(40, 700), SmokeScene.Background, "background");
        AssertCanvasColor(run, new Vector2(360, 640), SmokeScene.Box, "centre box");
        // The star is anchored 400 above the centre, and y grows downwards on the canvas: 640 −
        // 400 = 240.
        AssertCanvasColor(run, new Vector2(360, 240), SmokeScene.Star, "star icon");
    }

    [WindowFact]
    public void A_turned_polygon_is_drawn_turned()
    {
        var run = Result();
        // A point is inside the diamond when its horizontal and vertical distances from the centre
        // add up to less than 70.7. The tip at (0, −60) gives 60 and is inside, though beyond the
        // unturned square's half side of 50. The corner at (45, −45) gives 90 and is outside.
        var c = SmokeShapes.DiamondCenter;
        AssertCanvasColor(run, c, SmokeScene.Diamond, "diamond centre");
        // Inside the diamond's top corner, outside the square it was turned from...
        AssertCanvasColor(run, c + new Vector2(0, -60), SmokeScene.Diamond, "diamond tip");
        // ...and inside that square's corner, outside the diamond.
        AssertCanvasColor(run, c + new Vector2(45, -45), SmokeScene.Background, "cut corner");
    }

    [WindowFact]
    public void Glyph_runs_are_drawn_along_their_baselines()
    {
        var run = Result();
        var size = SmokeShapes.WordSize;
        var o = SmokeShapes.WordOrigin;
        // The area sits on the baseline, one text size high and 286 units wide, so canvas y runs
        // from 1040 to 1150.
        var upright = CountText(run, new RectF(o.X, o.Y - size, size * 2.6f, size));
        Assert.True(upright > 400, $"the upright word covers {upright} pixels");
        // None of the capitals in the word hangs below the baseline, so a strip starting 10 units
        // under it must hold no text.
        Assert.Equal(0, CountText(run, new RectF(o.X, o.Y + 10, size * 2.6f, 40)));

        // Turned a quarter clockwise, the word runs down the screen with its tops towards the right.
        var t = SmokeShapes.TurnedOrigin;
        var turned = CountText(run, new RectF(t.X, t.Y, size, size * 2.6f));
        Assert.True(turned > 400, $"the turned word covers {turned} pixels");
        // This strip lies just above the origin, at y 460 to 510. A word left upright or turned
        // the other way would cross it.
        Assert.Equal(0, CountText(run, new RectF(t.X - size, t.Y - 60, size * 2.6f, 50)));
    }

    [WindowFact]
    public void A_start_beside_the_opening_window_hands_its_scene_and_the_window_to_the_frames()
    {
        var run = Result();
        // The threads differ because StartBesideWindow is set; the frames must still run on the
        // thread that called Run.
        Assert.NotEqual(run.RunThread, run.StartThread);
        Assert.Equal(run.RunThread, run.Director.FrameThread);
        // The start asked a stand-in while the window was opening; the frames find the open window.
        Assert.IsType<DetachedWindow>(run.StartWindow);
        Assert.Equal((WindowWidth, WindowHeight), run.Director.WindowSize);
    }

    [WindowFact]
    public void Work_waiting_for_the_first_frame_is_let_go_once_after_it()
    {
        var run = Result();
        Assert.Equal(1, run.FirstFrameCalls);
        // One update means the callback came after the first frame's update and before the
        // second's.
        Assert.Equal(1, run.UpdatesBeforeFirstFrameCall);
    }

    /// <summary>
    /// Every test gets its data here, so a run that could not be made fails each of them with the
    /// same reason instead of a misleading pixel mismatch.
    /// </summary>
    private Run.Outcome Result()
    {
        var run = Run.Shared.Value;
        if (run.Problem is { } problem)
            Assert.Fail("The window run could not be made: " + problem);
        output.WriteLine($"DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}, screenshot {run.ScreenshotPath}");
        return run;
    }

    private static void AssertCanvasColor(Run.Outcome run, Vector2 canvas, Color expected, string what) =>
        AssertColor(run, View.RenderToWindow(canvas), expected, what);

    private static void AssertColor(Run.Outcome run, Vector2 window, Color expected, string what)
    {
        var actual = run.Pixel((int)window.X, (int)window.Y);
        var (r, g, b, _) = expected.ToBytes();
        // Each channel may be off by up to 6, so small rounding differences in drawing do not fail
        // the test.
        var close = Math.Abs(actual.R - r) <= 6 && Math.Abs(actual.G - g) <= 6 && Math.Abs(actual.B - b) <= 6;
        Assert.True(close, $"{what} at {window}: expected #{r:X2}{g:X2}{b:X2}, found #{actual.R:X2}{actual.G:X2}{actual.B:X2}");
    }

    // Pixels of a canvas rectangle that are nearly white: the smoke scene's text and nothing else.
    private static int CountText(Run.Outcome run, RectF canvas)
    {
        // Both corners are cut down to whole pixels and the far edge is left out, so the counts
        // are in window pixels, not canvas units.
        var min = View.RenderToWindow(canvas.Min);
        var max = View.RenderToWindow(canvas.Max);
        var count = 0;
        for (var y = (int)min.Y; y < (int)max.Y; y++)
            for (var x = (int)min.X; x < (int)max.X; x++)
            {
                var p = run.Pixel(x, y);
                // All three channels must be bright. The yellow diamond has red 255 and green 235
                // but blue only 59, so it is not counted.
                if (p.R > 200 && p.G > 200 && p.B > 200)
                    count++;
            }
        return count;
    }

    /// <summary>The one window run the tests of this class look at.</summary>
    public sealed class Run : IDisposable
    {
        /// <summary>
        /// Must stay above SmokeDirector.ScreenshotFrame, which is 3, or the run ends before the
        /// screenshot is asked for.
        /// </summary>
        public const int Frames = 6;

        /// <summary>
        /// The fixed settings, which Execute copies into the options it runs with. LetterboxColor
        /// is not set in either place, so the tests read its default here.
        /// </summary>
        public static readonly RaylibHostOptions Options = new()
        {
            Title = "Wordloom smoke test",
            Width = WindowWidth,
            Height = WindowHeight,
            TargetFps = 0,
            MaxFrames = Frames,
            Audio = false,
            StartBesideWindow = true,
        };

        /// <summary>
        /// Lazy runs Execute at most once, even when several threads ask for the value together.
        /// </summary>
        internal static readonly Lazy<Outcome> Shared = new(Execute);

        public void Dispose()
        {
            // Without this check, disposing the fixture when no test had asked for the run would
            // open a window just to clean up after it.
            if (Shared.IsValueCreated)
                Shared.Value.Dispose();
        }

        private static Outcome Execute()
        {
            var folder = new TempFolder();
            SmokeDirector? director = null;
            var firstFrameCalls = 0;
            var updatesBeforeFirstFrameCall = 0;
            // Returns before the host is touched; the outcome still owns the folder, so it is
            // disposed like any other.
            if (TestDisplay.Ensure() is { } problem)
                return new Outcome(folder) { Problem = problem };
            var options = new RaylibHostOptions
            {
                Title = Options.Title,
                AppFolderName = "Wordloom",
                Width = Options.Width,
                Height = Options.Height,
                TargetFps = Options.TargetFps,
                MaxFrames = Options.MaxFrames,
                Audio = Options.Audio,
                StartBesideWindow = Options.StartBesideWindow,
                ScreenshotFolder = folder.Path,
                FirstFrameShown = () =>
                {
                    firstFrameCalls++;
                    // Reads −1 if the callback comes before the scene is built, which no correct
                    // count can equal.
                    updatesBeforeFirstFrameCall = director?.Updates ?? -1;
                },
            };
            var startThread = 0;
            IWindowControl? startWindow = null;
            // Emptied just before the run so that the copied messages belong to it.
            Log.Reset();
            var exit = RaylibHost.Run(options, () =>
            {
                startThread = Environment.CurrentManagedThreadId;
                // Has to be read inside the start callback, because by the time of the frames the
                // current window is a different object.
                startWindow = HostWindow.Current;
                director = SmokeScene.Build();
            });
            var outcome = new Outcome(folder)
            {
                ExitCode = exit,
                RunThread = Environment.CurrentManagedThreadId,
                StartThread = startThread,
                StartWindow = startWindow,
                FirstFrameCalls = firstFrameCalls,
                UpdatesBeforeFirstFrameCall = updatesBeforeFirstFrameCall,
                FramesRun = director?.Updates ?? 0,
                Director = director!,
                ScreenshotPath = RaylibHost.LastScreenshotPath,
                Log = [.. Log.Recent.Select(e => e.Message)],
            };
            EngineState.Reset();
            // The copy made by "with" keeps the same folder, so a failed run is cleaned up in the
            // same way as a good one.
            if (exit != 0)
                return outcome with { Problem = $"the host exited with {exit}" };
            if (outcome.ScreenshotPath is null || !File.Exists(outcome.ScreenshotPath))
                return outcome with { Problem = "no screenshot was written" };
            outcome.Load();
            return outcome;
        }

        internal sealed record Outcome(TempFolder Folder) : IDisposable
        {
            private Raylib_cs.Color[] pixels = [];

            /// <summary>
            /// Null when the run succeeded; otherwise the screenshot has not been loaded and the
            /// pixels are empty.
            /// </summary>
            public string? Problem { get; init; }

            public int ExitCode { get; init; }

            public int FramesRun { get; init; }

            public int RunThread { get; init; }

            public int StartThread { get; init; }

            public IWindowControl? StartWindow { get; init; }

            public int FirstFrameCalls { get; init; }

            public int UpdatesBeforeFirstFrameCall { get; init; }

            public SmokeDirector Director { get; init; } = null!;

            public string? ScreenshotPath { get; init; }

            public IReadOnlyList<string> Log { get; init; } = [];

            public int Width { get; private set; }

            public int Height { get; private set; }

            /// <summary>
            /// Pixels are stored row by row, and coordinates outside the image are moved to its
            /// nearest edge. Load must have run first: with a height of 0 the upper limit would be
            /// −1 and Math.Clamp would throw.
            /// </summary>
            public Raylib_cs.Color Pixel(int x, int y) => pixels[(Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)];

            public void Load()
            {
                var image = LoadImage(ScreenshotPath!);
                // The size is taken from the file, not from the options, so that a test can
                // compare the two.
                Width = image.Width;
                Height = image.Height;
                pixels = new Raylib_cs.Color[Width * Height];
                for (var y = 0; y < Height; y++)
                    for (var x = 0; x < Width; x++)
                        pixels[(y * Width) + x] = GetImageColor(image, x, y);
                // The pixels are in a managed array by now, so the native image can be released
                // and Pixel keeps working.
                UnloadImage(image);
            }

            public void Dispose() => Folder.Dispose();
        }
    }
}
