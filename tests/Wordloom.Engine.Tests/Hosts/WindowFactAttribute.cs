namespace Wordloom.Engine.Tests.Hosts;

/// <summary>A fact that needs a window: skipped, with the reason, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!TestDisplay.CanProvide(out var reason))
            Skip = "Window test skipped: " + reason;
    }
}
