using Raylib_cs;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Platform;
using static Raylib_cs.Raylib;
using Color = Wordloom.Engine.Graphics.Color;

namespace Wordloom.Engine.Raylib;

public static partial class RaylibHost
{
    private static bool screenshotRequested;

    /// <summary>The file the last screenshot was written to, or null before the first.</summary>
    public static string? LastScreenshotPath { get; private set; }

    /// <summary>
    /// Saves a PNG of the next drawn frame into the screenshot folder (the user's pictures folder unless
    /// the options name another) and logs its path. F12 does the same.
    /// </summary>
    public static void RequestScreenshot() => screenshotRequested = true;

    private static void DrawFrame(CanvasViewport viewport)
    {
        BeginDrawing();
        ClearBackground(ToRaylib(settings.LetterboxColor));
        var r = renderer!;
        r.Begin(viewport, GetWindowScaleDPI().X, GetScreenWidth(), GetScreenHeight());
        var visible = Camera.Main.VisibleRect = viewport.VisibleRect(GetScreenWidth(), GetScreenHeight());
        r.FillConvex(
        [
            new(0, 0), new(Camera.ScreenWidth, 0), new(Camera.ScreenWidth, Camera.ScreenHeight), new(0, Camera.ScreenHeight),
        ], settings.CanvasColor);
        // Backdrops fill the whole window; nothing else of the scene is laid out beyond the canvas.
        r.PushClip(visible);
        SceneRenderer.Draw(r, Camera.Main);
        r.PopClip();
        r.End();
        Rlgl.DrawRenderBatchActive();
        if (screenshotRequested)
        {
            screenshotRequested = false;
            SaveScreenshot();
        }
        PresentFrame();
    }

    // Raylib's EndDrawing would also save its own screenshot on F12 (into the program's folder) and
    // record a GIF on Ctrl+F12; the host presents the frame itself so F12 means only our screenshot.
    private static void PresentFrame()
    {
        SwapScreenBuffer();
        PollInputEvents();
    }

    private static unsafe void SaveScreenshot()
    {
        string path;
        try
        {
            var folder = settings.ScreenshotFolder ?? UserFolders.Pictures();
            Directory.CreateDirectory(folder);
            path = ScreenshotNames.PathFor(folder, settings.AppFolderName, Clock.Current.LocalNow, File.Exists);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"Screenshot not saved: {e.Message}");
            return;
        }

        var image = LoadImageFromScreen();
        var saved = ExportImage(image, path);
        UnloadImage(image);
        if (saved)
        {
            LastScreenshotPath = path;
            Log.Info($"Screenshot saved to {path}");
        }
        else
        {
            Log.Warning($"Screenshot could not be written to {path}");
        }
    }

    private static Raylib_cs.Color ToRaylib(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
