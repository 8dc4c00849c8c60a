using System.Diagnostics;

namespace Wordloom.Engine.Platform;

/// <summary>
/// Reads whether the desktop asks for no animations: KDE's animation speed of zero in kdeglobals, or
/// GNOME's enable-animations switched off. The environment, the file reads and the program runner
/// are given, so another desktop can be played in tests; the real ones come from <see cref="ForThisProcess"/>.
/// </summary>
internal sealed class DesktopMotionReader(
    Func<string, string?> variable,
    string home,
    Func<string, string?> readText,
    Func<string, bool> isFile,
    Func<string, IReadOnlyList<string>, string?> run)
{
    private static readonly TimeSpan ProgramTimeout = TimeSpan.FromSeconds(2);

    /// <summary>The reader over this process's environment, files and programs.</summary>
    public static DesktopMotionReader ForThisProcess()
    {
        var environment = UserEnvironment.Current();
        return new DesktopMotionReader(environment.Variable, environment.FallbackHome, environment.ReadText, File.Exists, RunProgram);
    }

    /// <summary>True when the desktop asks for no animations, false when it asks for them, null when it does not say.</summary>
    public bool? PrefersReducedMotion() => Kde() ?? Gnome();

    private bool? Kde()
    {
        var configHome = variable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(configHome) || !Path.IsPathRooted(configHome))
            configHome = Path.Combine(home, ".config");
        var text = readText(Path.Combine(configHome, "kdeglobals"));
        if (text == null)
            return null;
        var inKde = false;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith('['))
            {
                inKde = line == "[KDE]";
                continue;
            }
            var equals = line.IndexOf('=');
            if (!inKde || equals < 0 || line[..equals].Trim() != "AnimationDurationFactor")
                continue;
            if (double.TryParse(line[(equals + 1)..].Trim(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var factor))
                return factor <= 0;
        }
        return null;
    }

    private bool? Gnome()
    {
        var program = FindOnPath("gsettings");
        if (program == null)
            return null;
        return run(program, ["get", "org.gnome.desktop.interface", "enable-animations"])?.Trim() switch
        {
            "false" => true,
            "true" => false,
            _ => null,
        };
    }

    // Only an absolute folder of PATH is searched, so a relative entry cannot pick a program from the working folder.
    private string? FindOnPath(string name)
    {
        foreach (var folder in (variable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (!Path.IsPathRooted(folder))
                continue;
            var candidate = Path.Combine(folder, name);
            if (isFile(candidate))
                return candidate;
        }
        return null;
    }

    private static string? RunProgram(string program, IReadOnlyList<string> arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            foreach (var argument in arguments)
                start.ArgumentList.Add(argument);
            using var process = Process.Start(start);
            if (process == null)
                return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(ProgramTimeout))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            return process.ExitCode == 0 && output.Wait(ProgramTimeout) ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
