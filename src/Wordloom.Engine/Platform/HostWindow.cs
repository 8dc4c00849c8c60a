namespace Wordloom.Engine.Platform;

/// <summary>The game's window as the host provides it; a detached stand-in until a window opens.</summary>
public static class HostWindow
{
    /// <summary>The window the game runs in.</summary>
    public static IWindowControl Current { get; set; } = new DetachedWindow();
}
