using Wordloom.Engine.Hosts;

namespace Wordloom.Engine.Platform;

/// <summary>The window of a host that has none (headless runs, tests): it only remembers what it is told.</summary>
public sealed class DetachedWindow : IWindowControl
{
    /// <inheritdoc />
    public bool FullScreen { get; set; }

    /// <inheritdoc />
    public (int Width, int Height) Size { get; private set; } = (540, 960);

    /// <inheritdoc />
    public MultisamplingMode Smoothing { get; set; }

    /// <inheritdoc />
    public void Resize(int width, int height)
    {
        FullScreen = false;
        Size = (width, height);
    }
}
