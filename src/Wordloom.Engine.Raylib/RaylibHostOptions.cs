using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Raylib;

/// <summary>How <see cref="RaylibHost"/> opens and runs its window.</summary>
public sealed class RaylibHostOptions
{
    /// <summary>The window's title.</summary>
    public string Title { get; init; } = "";

    /// <summary>
    /// The game's own folder name inside the user's cache and settings folders, where the host keeps its glyph
    /// pages, the multisampling choice and the last renderer's name; also the name its messages and
    /// screenshots go by. Required: <see cref="RaylibHost.Run"/> refuses options without one.
    /// </summary>
    public string AppFolderName { get; init; } = "";

    /// <summary>The art painted as the window's icon; null leaves the system's own.</summary>
    public IconArt? WindowIcon { get; init; }

    /// <summary>Initial width of the window's client area, in window units (a remembered size goes here).</summary>
    public int Width { get; init; } = 540;

    /// <summary>Initial height of the window's client area, in window units.</summary>
    public int Height { get; init; } = 960;

    /// <summary>Smallest width the window can be resized to.</summary>
    public int MinWidth { get; init; } = 360;

    /// <summary>Smallest height the window can be resized to.</summary>
    public int MinHeight { get; init; } = 640;

    /// <summary>Called with the new client size (window units) after the user resizes the window.</summary>
    public Action<int, int>? Resized { get; init; }

    /// <summary>Colour of the bars beside or above the letterboxed canvas.</summary>
    public Color LetterboxColor { get; init; } = Color.FromHex("#161B26");

    /// <summary>Colour under the canvas, seen wherever the scene draws nothing.</summary>
    public Color CanvasColor { get; init; } = Color.FromHex("#232B3A");

    /// <summary>Frames per second the loop is paced to; 0 runs unpaced (smoke runs).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Frames after which the host quits by itself; 0 runs until the window closes.</summary>
    public int MaxFrames { get; init; }

    /// <summary>Whether to open the sound device and play the mixer's output.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Whether to ask for 4× multisampling, which smooths polygon edges (see <see cref="WindowMultisampling"/>).</summary>
    public bool Multisampling { get; init; } = true;

    /// <summary>
    /// Whether the frame just presented is one the player can use (the first screen readable, nothing
    /// covering it); the start-up probe reports the first such frame. Null counts every frame.
    /// </summary>
    public Func<bool>? IsUsable { get; init; }

    /// <summary>
    /// Whether the game's start (the callback given to <see cref="RaylibHost.Run"/>) runs on a worker while
    /// the window opens, instead of on the window's thread after it. Opening the window is the slowest part
    /// of a start and needs nothing from the game, so the two side by side bring the first frame sooner. The
    /// start must then leave the window library alone: what it asks of the window (full screen) is kept and
    /// applied once the window is open, before the first frame. Such a start also opens the sound device only
    /// after the first frame, on a thread of its own.
    /// </summary>
    public bool StartBesideWindow { get; init; }

    /// <summary>Called once, after the first frame is on screen: work the first frame does not need can start then.</summary>
    public Action? FirstFrameShown { get; init; }

    /// <summary>
    /// Whether to keep the renderer's name for the next start's multisampling choice, and its driver's files so the
    /// next start loads them while the window opens.
    /// </summary>
    public bool RememberRenderer { get; init; }

    /// <summary>Folder for F12 screenshots; null uses the user's pictures folder.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>
    /// The code points rasterised up front for each font; null uses <see cref="Fonts.CodepointsFor"/>.
    /// Others are rasterised when first drawn.
    /// </summary>
    public Func<FontFace, IEnumerable<int>>? Codepoints { get; init; }

    /// <summary>Whether rasterised glyph pages are kept between starts (see <see cref="GlyphCacheFolder"/>).</summary>
    public bool GlyphCache { get; init; } = true;

    /// <summary>Where glyph pages are kept; null uses a folder under the user's cache folder.</summary>
    public string? GlyphCacheFolder { get; init; }

    /// <summary>
    /// Called after every presented frame with the seconds the frame spent on the game's side (window
    /// events, input and the game loop's frame) and on drawing and presenting it. It runs between two
    /// frames, so it may load a scene or queue input for the next one. Meant for benchmarks; null skips
    /// the timing.
    /// </summary>
    public Action<double, double>? FrameTimed { get; init; }
}
