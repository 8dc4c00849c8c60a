using Raylib_cs;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Ui;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Raylib;

public static partial class RaylibHost
{
    private static bool windowOpen;
    private static bool focused = true;
    private static bool handCursor;
    private static Task<string?>? displayCheck;

    /// <summary>
    /// Starts asking the display whether it takes a client, on a worker, so the answer is ready when
    /// <see cref="Run"/> needs it: the connection costs a few milliseconds that the launcher's own work before the
    /// window can cover. Another worker loads the window library meanwhile, which the first call into it
    /// would otherwise load on the main thread (about 1.5 ms). Optional; <see cref="Run"/> asks itself when this was not
    /// called.
    /// </summary>
    public static void StartDisplayCheck()
    {
        if (displayCheck != null)
            return;
        displayCheck = Task.Run(MissingDisplay);
        _ = Task.Run(LoadWindowLibrary);
    }

    // Loaded as the first call into the window library would load it; a failure is left for that call to report.
    private static void LoadWindowLibrary() =>
        _ = System.Runtime.InteropServices.NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out _);

    // The started check's answer, taken once; a check of its own when none was started.
    private static string? TakeDisplayCheck()
    {
        var started = displayCheck;
        displayCheck = null;
        return started != null ? started.GetAwaiter().GetResult() : MissingDisplay();
    }

    /// <summary>Why no display can be used here, or null when one may be.</summary>
    internal static string? MissingDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
            return X11Display.Problem(display);
        // The window library speaks X11 only: a Wayland session is reached through XWayland's DISPLAY.
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
            : "DISPLAY is not set (on Wayland the game runs through XWayland)";
    }

    private static bool OpenWindow()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (settings.Multisampling)
            flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        InitWindow(Math.Max(settings.Width, settings.MinWidth), Math.Max(settings.Height, settings.MinHeight), settings.Title);
        if (!IsWindowReady())
            return false;
        windowOpen = true;
        if (settings.RememberRenderer)
            WindowMultisampling.RememberRenderer(settings.AppFolderName, GlRenderer.Name());
        SetWindowMinSize(settings.MinWidth, settings.MinHeight);
        // Escape is the game's back key, not a way out of the window.
        SetExitKey(KeyboardKey.Null);
        focused = true;
        handCursor = false;
        return true;
    }

    // The game's window becomes the open one; what a start beside the opening window asked of its stand-in is done now.
    private static void AttachWindow(Platform.DetachedWindow? standIn)
    {
        var window = new RaylibWindowControl(settings.AppFolderName);
        Platform.HostWindow.Current = window;
        if (standIn is { FullScreen: true })
            window.FullScreen = true;
    }

    private static void CloseHostWindow()
    {
        if (!windowOpen)
            return;
        windowOpen = false;
        Platform.HostWindow.Current = new Platform.DetachedWindow();
        CloseWindow();
    }

    // Borderless full screen keeps the desktop's video mode, so leaving it is instant and the other
    // monitors are left alone.
    private static void ToggleFullscreenWindow() => ToggleBorderlessWindowed();

    private static void WatchWindow()
    {
        if (IsWindowResized())
            settings.Resized?.Invoke(GetScreenWidth(), GetScreenHeight());

        var nowFocused = IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            if (!focused)
                ReleasePointers();
            Core.World.BroadcastPause(!focused);
        }
    }

    private static void UpdateCursor()
    {
        var wantHand = EventSystem.IsOverClickable;
        if (wantHand == handCursor)
            return;
        handCursor = wantHand;
        SetMouseCursor(wantHand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>Paints the window icon with our own shapes, four times oversampled, and hands it to the window.</summary>
    private static unsafe void SetIcon(RaylibRenderer painter, IconArt art)
    {
        const int drawn = 256;
        const int shown = 64;
        var target = LoadRenderTexture(drawn, drawn);
        if (target.Id == 0)
            return;
        BeginTextureMode(target);
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        var fit = new CanvasViewport(drawn / art.Size, System.Numerics.Vector2.Zero);
        painter.Begin(fit, 1f, drawn, drawn);
        art.Draw(painter);
        painter.End();
        EndTextureMode();

        var image = LoadImageFromTexture(target.Texture);
        UnloadRenderTexture(target);
        // Render textures are stored bottom row first.
        ImageFlipVertical(&image);
        ImageResize(&image, shown, shown);
        ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        SetWindowIcon(image);
        UnloadImage(image);
    }
}
