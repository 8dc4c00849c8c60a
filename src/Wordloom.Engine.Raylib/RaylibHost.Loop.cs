using System.Diagnostics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Raylib;

public static partial class RaylibHost
{
    /// <summary>The longest frame the game is told about: after a stall it resumes instead of leaping.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private static long frameCount;

    private static void RunLoop()
    {
        var frameSeconds = settings.TargetFps > 0 ? 1.0 / settings.TargetFps : 0;
        var previous = GetTime();
        var delta = frameSeconds > 0 ? frameSeconds : 1.0 / 60;
        while (!WindowShouldClose() && !Application.QuitRequested)
        {
            var start = GetTime();
            if (frameCount > 0)
                delta = start - previous;
            previous = start;

            var begun = Stopwatch.GetTimestamp();
            WatchWindow();
            var viewport = CanvasViewport.Fit(GetScreenWidth(), GetScreenHeight());
            PushInput(viewport);
            GameLoop.RunFrame((float)Math.Min(delta, MaxFrameSeconds));
            var updated = Stopwatch.GetTimestamp();
            DrawFrame(viewport);
            UpdateCursor();
            var drawn = Stopwatch.GetTimestamp();

            StartupProbe.FramePresented(frameCount, settings.IsUsable);
            if (frameCount == 0)
            {
                // Drawing the icon takes a render-texture round trip: it waits until the player sees the game.
                if (settings.WindowIcon is { } icon)
                    SetIcon(renderer!, icon);
                // No click can come before the first frame; the server connection waits for it too.
                rawButtons ??= X11RawButtons.TryStart();
                Platform.FirstFrameGate.Open();
                // Which driver files the window loaded is noted for the next start off the frame's path.
                if (settings.RememberRenderer)
                {
                    var app = settings.AppFolderName;
                    ThreadPool.QueueUserWorkItem(_ => DriverPreload.Remember(app));
                }
                if (settings.StartBesideWindow)
                    OpenAudioAfterFirstFrame();
                settings.FirstFrameShown?.Invoke();
            }
            frameCount++;
            settings.FrameTimed?.Invoke(
                (updated - begun) / (double)Stopwatch.Frequency, (drawn - updated) / (double)Stopwatch.Frequency);
            if (settings.MaxFrames > 0 && frameCount >= settings.MaxFrames)
                break;
            if (frameSeconds > 0)
            {
                var left = frameSeconds - (GetTime() - start);
                if (left > 0)
                    WaitTime(left);
            }
        }
    }

    private static void ResetFrameState()
    {
        frameCount = 0;
        StartupProbe.Reset();
        screenshotRequested = false;
        lastMouse = null;
        mouseButton.Forget();
        keyTaps.Forget();
        pending.Clear();
        touches.ReleaseAll([]);
    }
}
