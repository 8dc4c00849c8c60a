using System.Reflection;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Launch;
using Wordloom.Services;

namespace Wordloom;

/// <summary>Reads the command line, opens the profile and the log, and starts the game in its window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Wordloom: {error}");
            return CommandLine.UsageExitCode;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Wordloom {Version}");
            return 0;
        }
        using var logFile = StartFileLog();
        var profilePath = options.ProfilePath != null ? Path.GetFullPath(options.ProfilePath) : SqliteKeyValueStore.DefaultPath();
        if (options.ResetProfile && !ProfileReset.Run(profilePath, options.AssumeYes, Console.In, Console.Out))
            return 1;
        using var profile = ProfileSession.Start(profilePath);
        if (!profile.Succeeded)
        {
            Console.Error.WriteLine($"Wordloom: {profile.Message}");
            return 1;
        }
        if (ProfileNotices.ForOpen(profile.Status, profile.DamagedCopyPath) is { } notice)
            StartupNotices.Add(notice);
        if (options.Headless)
            return HeadlessRun.Run(options, profile.Store!, Console.Out, Console.Error);
        var window = new RaylibHostOptions();
        var size = WindowSizeMemory.Load(window.MinWidth, window.MinHeight) ?? (window.Width, window.Height);
        window = new RaylibHostOptions { Title = "Wordloom", Width = size.Width, Height = size.Height, Resized = WindowSizeMemory.Save };
        return RaylibHost.Run(window, () => GameStartup.Start(options));
    }

    private static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0";

    // The log goes to the user's state folder; a game that cannot write it still plays.
    private static FileLogSink? StartFileLog()
    {
        try
        {
            var sink = new FileLogSink(FileLogSink.DefaultPath());
            Log.AddSink(sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Wordloom: the log file cannot be written ({e.Message}); playing without it.");
            return null;
        }
    }
}
