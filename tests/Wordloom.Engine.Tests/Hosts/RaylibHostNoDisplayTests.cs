using Wordloom.Engine.Hosts;
using Wordloom.Engine.Tests.Platform;

namespace Wordloom.Engine.Tests.Hosts;

public sealed class RaylibHostNoDisplayTests
{
    [Fact]
    public void Without_a_display_the_host_says_so_and_exits_with_an_error_code()
    {
        // Windows and macOS always have a desktop; the check is for X11 and Wayland sessions.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        using var display = new EnvironmentVariableScope("DISPLAY", null);
        using var wayland = new EnvironmentVariableScope("WAYLAND_DISPLAY", null);
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        var started = false;
        int exit;
        try
        {
            exit = RaylibHost.Run(new RaylibHostOptions(), () => started = true);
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
        Assert.Single(message.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
