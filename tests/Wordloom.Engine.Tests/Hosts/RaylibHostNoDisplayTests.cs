using Wordloom.Engine.Raylib;
using Wordloom.Engine.Tests.Platform;

namespace Wordloom.Engine.Tests.Hosts;

public sealed class RaylibHostNoDisplayTests
{
    // No display at all; a display nobody serves (the window library would crash the process on it);
    // a Wayland session without XWayland, which the X11-only window library cannot reach.
    [Theory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":9173", null, "the X display :9173 cannot be opened")]
    [InlineData(null, "wayland-9173", "DISPLAY is not set")]
    public void Without_a_usable_display_the_host_says_so_and_exits_with_an_error_code(string? x11, string? wayland, string reason)
    {
        // Windows and macOS always have a desktop; the check is for X11 and Wayland sessions.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        using var displayScope = new EnvironmentVariableScope("DISPLAY", x11);
        using var waylandScope = new EnvironmentVariableScope("WAYLAND_DISPLAY", wayland);
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        var started = false;
        int exit;
        try
        {
            exit = RaylibHost.Run(new RaylibHostOptions { AppFolderName = "Wordloom" }, () => started = true);
        }
        finally
        {
            Console.SetError(previous);
        }

        Assert.Equal(RaylibHost.NoDisplayExitCode, exit);
        Assert.NotEqual(0, exit);
        Assert.False(started);
        Assert.False(RaylibHost.IsRunning);
        var message = error.ToString();
        Assert.StartsWith("Wordloom needs a graphical display", message, StringComparison.Ordinal);
        Assert.Contains(reason, message, StringComparison.Ordinal);
        Assert.Single(message.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
