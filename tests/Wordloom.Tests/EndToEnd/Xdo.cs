using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Wordloom.Tests.EndToEnd;

/// <summary>
/// Debian's xdotool against one X display: real pointer and key events through the XTEST extension,
/// as the X server would get them from a mouse and a keyboard.
/// </summary>
internal sealed class Xdo(string display)
{
    private static readonly TimeSpan CommandPatience = TimeSpan.FromSeconds(30);

    /// <summary>True when xdotool is on PATH.</summary>
    public static bool IsInstalled => ProgramPath.IsInstalled("xdotool");

    /// <summary>
    /// Runs one xdotool command line (commands may be chained, "sleep" included) and returns what it
    /// printed; throws when it fails or hangs.
    /// </summary>
    public string Run(params string[] args)
    {
        using var process = Start(args);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(CommandPatience))
        {
            process.Kill();
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} did not finish");
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({process.ExitCode}): {errors.Result.Trim()}");
        return output.Result;
    }

    /// <summary>
    /// Waits for a mapped window whose whole name is <paramref name="name"/> (search --sync) and returns its
    /// id; null when <paramref name="gone"/> turns true first (the game ended) or the time runs out.
    /// </summary>
    public ulong? AwaitWindow(string name, Func<bool> gone, TimeSpan patience)
    {
        using var process = Start("search", "--sync", "--onlyvisible", "--name", "^" + name + "$");
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        while (!process.WaitForExit(100))
        {
            if (gone() || clock.Elapsed > patience)
            {
                process.Kill();
                return null;
            }
        }
        var first = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return ulong.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }

    /// <summary>The size of a window's client area in pixels.</summary>
    public (int Width, int Height) Size(ulong window)
    {
        var values = Run("getwindowgeometry", "--shell", Id(window))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return (int.Parse(values["WIDTH"], CultureInfo.InvariantCulture), int.Parse(values["HEIGHT"], CultureInfo.InvariantCulture));
    }

    /// <summary>A window id as xdotool writes it.</summary>
    public static string Id(ulong window) => window.ToString(CultureInfo.InvariantCulture);

    private Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        return Process.Start(start) ?? throw new InvalidOperationException("xdotool could not be started");
    }
}
