using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// Runs the game in a desktop window with Raylib: it draws the letterboxed canvas at the window's real
/// resolution, turns the mouse, touches, keys and typed text into input events, plays the mixer's output
/// and tells the game when the window loses focus or closes. Every Raylib call of the engine lives
/// under this host.
/// </summary>
public static partial class RaylibHost
{
    /// <summary>Exit code when no graphical display can be used (EX_UNAVAILABLE: a needed service is missing).</summary>
    public const int NoDisplayExitCode = 69;

    private static RaylibHostOptions settings = new();
    private static RaylibRenderer? renderer;
    private static bool running;

    /// <summary>True while <see cref="Run"/> has a window open.</summary>
    public static bool IsRunning => running;

    /// <summary>
    /// Opens the window, resets the engine, calls <paramref name="startGame"/> (which registers and loads the
    /// first scene) and runs frames until the window is closed or the game quits. With
    /// <see cref="RaylibHostOptions.StartBesideWindow"/> the reset and the start run on a worker while the window
    /// opens, and the first frame waits for them.
    /// </summary>
    /// <returns>0 after a normal end; <see cref="NoDisplayExitCode"/> when no window could be opened.</returns>
    public static int Run(RaylibHostOptions options, Action startGame)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(startGame);
        if (running)
            throw new InvalidOperationException("The window host is already running.");
        ArgumentException.ThrowIfNullOrWhiteSpace(options.AppFolderName, nameof(options));
        settings = options;

        if (TakeDisplayCheck() is { } reason)
        {
            Console.Error.WriteLine($"{options.AppFolderName} needs a graphical display: {reason}. Start it from a desktop session.");
            return NoDisplayExitCode;
        }
        // The first page of each font is read from the cache or rasterised while the window opens and the first scene is built.
        var prefetch = GlyphPrefetch.Start(settings.Codepoints ?? Fonts.CodepointsFor, settings.GlyphCache ? settings.GlyphCacheFolder ?? GlyphCache.DefaultFolder(settings.AppFolderName) : null);
        // A start beside the opening window asks its window things of a stand-in, applied once the window is there.
        var standIn = new Platform.DetachedWindow();
        BesideStart? starting = null;
        if (settings.StartBesideWindow)
        {
            // What can wait for the first frame waits, so the start and the opening window have the processor.
            Platform.FirstFrameGate.Close();
            Platform.HostWindow.Current = standIn;
            starting = BesideStart.Begin(() =>
            {
                EngineState.Reset();
                startGame();
            });
        }
        // The driver the last window loaded loads beside the window library's own start.
        if (settings.RememberRenderer)
            DriverPreload.Start(settings.AppFolderName);
        if (!OpenWindow())
        {
            Platform.FirstFrameGate.Open();
            starting?.Abandon();
            CloseAudio();
            prefetch.Dispose();
            Console.Error.WriteLine($"{options.AppFolderName} needs a graphical display, but the window could not be opened there "
                + $"(DISPLAY={Environment.GetEnvironmentVariable("DISPLAY") ?? "unset"}). Check that the desktop session is reachable.");
            return NoDisplayExitCode;
        }

        running = true;
        var quitSent = false;
        try
        {
            renderer = new RaylibRenderer(prefetch);
            if (settings.Codepoints != null)
                renderer.Codepoints = settings.Codepoints;
            if (starting != null)
            {
                var start = starting;
                starting = null;
                start.Finish();
                AttachWindow(standIn);
            }
            else
            {
                EngineState.Reset();
                OpenAudio();
                AttachWindow(null);
                startGame();
            }
            RunLoop();
            if (Application.QuitSignalled)
                Log.Info("Quitting: the system asked the game to end.");
            quitSent = true;
            World.BroadcastQuit();
        }
        finally
        {
            try
            {
                if (!quitSent)
                    Log.Warning("The window host is closing after an error.");
                // Nothing is left waiting for a frame that will not come.
                Platform.FirstFrameGate.Open();
                // A start still running must be done with the game before anything it uses is closed.
                starting?.Abandon();
                CloseAudio();
                rawButtons?.Dispose();
                rawButtons = null;
                // The renderer owns the prepared glyphs once it exists.
                if (renderer == null)
                    prefetch.Dispose();
                renderer?.Dispose();
                renderer = null;
                CloseHostWindow();
            }
            finally
            {
                running = false;
                ResetFrameState();
            }
        }
        return 0;
    }
}
