using Wordloom.Engine.Hosts;

namespace Wordloom.Engine.Platform;

/// <summary>What a settings screen may change about the game's window.</summary>
public interface IWindowControl
{
    /// <summary>Whether the window fills the screen.</summary>
    bool FullScreen { get; set; }

    /// <summary>The window's size in pixels, outside full screen.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>The multisampling choice for the next start (a window's multisampling is fixed once it is open).</summary>
    MultisamplingMode Smoothing { get; set; }

    /// <summary>Leaves full screen if needed and gives the window <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    void Resize(int width, int height);
}
