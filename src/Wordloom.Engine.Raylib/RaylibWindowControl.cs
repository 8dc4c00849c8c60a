/*
 * Gives the engine control of the open window through Raylib. Size and full screen are asked of
 * the library on each read, while smoothing only reads and writes a choice stored under the app's
 * folder name.
 */
using Raylib_cs;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Raylib;

/// <summary>The open Raylib window: borderless full screen, its size, and the multisampling choice file.</summary>
internal sealed class RaylibWindowControl(string appFolderName) : IWindowControl
{
    /// <inheritdoc />
    public bool FullScreen
    {
        get => IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            // The library call only toggles, so setting the current value again must do nothing.
            if (value != FullScreen)
                ToggleBorderlessWindowed();
        }
    }

    /// <inheritdoc />
    public (int Width, int Height) Size => (GetScreenWidth(), GetScreenHeight());

    /// <inheritdoc />
    public MultisamplingMode Smoothing
    {
        get => WindowMultisampling.LoadChoice(appFolderName);
        set => WindowMultisampling.SaveChoice(appFolderName, value);
    }

    /// <inheritdoc />
    public void Resize(int width, int height)
    {
        FullScreen = false;
        SetWindowSize(width, height);
    }
}
