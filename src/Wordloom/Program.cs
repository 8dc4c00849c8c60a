using Wordloom.Engine.Content;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Raylib;
using Wordloom.Engine.Storage;
using Wordloom.Icons;
using Wordloom.Launch;
using Wordloom.Services;
using Wordloom.Services.Dialogs;
using Wordloom.Services.WordMeanings;

namespace Wordloom;

/// <summary>Reads the command line, opens the profile and the log, and starts the game in its window.</summary>
public static class Program
{
    /// <summary>The game's own folder in the user's data, state and cache folders; players' profiles live under it.</summary>
    public const string AppFolderName = "Wordloom";

    public static int Main(string[] args)
    {
        ParentConsole.Attach();
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Terminal.Error.WriteLine($"Wordloom: {error}");
            return CommandLine.UsageExitCode;
        }
        if (options.ShowHelp)
        {
            Terminal.Out.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Terminal.Out.WriteLine(GameVersion.WindowTitle);
            return 0;
        }
        // The display is asked on a worker while the log, the content and the profile are made ready.
        if (!options.Headless)
            RaylibHost.StartDisplayCheck();
        // SIGTERM and the like end the game as a quit does, after the frame it is in.
        using var signals = QuitSignals.Install();
        using var logFile = StartFileLog();
        if (InstalledContent.Problem(Resources.ContentRoot) is { } missing)
        {
            Terminal.Error.WriteLine($"Wordloom cannot start: {missing}. Installing the game again brings it back; your profile was not touched.");
            Log.Error($"Cannot start: {missing}.");
            return 1;
        }
        if (ProfilePath(options) is not { } profilePath)
            return 1;
        // The lock is taken here, so a second copy is refused before any window opens (and before a
        // reset could move its profile away); the store itself opens on a worker while the window does.
        var opening = ProfileSession.StartOpening(profilePath,
            options.ResetProfile ? () => ProfileReset.Run(profilePath, options.AssumeYes, Terminal.In, Terminal.Out) : null);
        if (opening.IsCompleted && opening.Result.Status == StoreOpenStatus.Declined)
            return 1;
        try
        {
            if (options.Headless)
            {
                StartupWarmup.Begin();
                StartupWarmup.FirstFrameShown();
                return TakeProfile(opening.Result) ? HeadlessRun.Run(options, opening.Result.Store!, Terminal.Out, Terminal.Error) : 1;
            }
            if (opening.IsCompleted && !opening.Result.Succeeded)
            {
                TakeProfile(opening.Result);
                return 1;
            }
            var window = new RaylibHostOptions();
            var size = WindowSizeMemory.Load(AppFolderName, window.MinWidth, window.MinHeight) ?? (window.Width, window.Height);
            window = new RaylibHostOptions
            {
                Title = GameVersion.WindowTitle,
                AppFolderName = AppFolderName,
                WindowIcon = WindowIconArt.Art,
                Width = size.Width,
                Height = size.Height,
                Resized = (width, height) => WindowSizeMemory.Save(AppFolderName, width, height),
                Multisampling = WindowMultisampling.ShouldUse(AppFolderName),
                RememberRenderer = true,
                // The profile, the settings and the home screen are made ready while the window opens.
                StartBesideWindow = true,
                FirstFrameShown = StartupWarmup.FirstFrameShown,
                IsUsable = () => ScreenFader.instance is { IsClear: true },
            };
            int? refused = null;
            // The warm-up waits until the main thread's own work before the window is done, not to slow it on few cores.
            StartupWarmup.Begin();
            var exit = RaylibHost.Run(window, () =>
            {
                if (!TakeProfile(opening.Result))
                {
                    refused = 1;
                    Application.Quit();
                    return;
                }
                if (GameStartup.Start(options) is { } refusal)
                {
                    Terminal.Error.WriteLine($"Wordloom: {refusal}");
                    refused = CommandLine.UsageExitCode;
                    Application.Quit();
                }
                // Only a player's window counts as time played; headless runs are scripts and tests.
                PlayClock.StartCounting();
                Meanings.ReadAhead = true;
            });
            return refused ?? exit;
        }
        finally
        {
            opening.Result.Dispose();
        }
    }

    // The profile file the command line or the user's data folder names; null, with the reason on the
    // console, when there is none to be had (a path that cannot be, a data folder that cannot be made).
    private static string? ProfilePath(LaunchOptions options)
    {
        try
        {
            return options.ProfilePath != null ? Path.GetFullPath(options.ProfilePath) : SqliteKeyValueStore.DefaultPath(AppFolderName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var where = options.ProfilePath ?? "the data folder";
            Terminal.Error.WriteLine($"Wordloom: the profile cannot be kept in {where}: {e.Message}");
            Log.Error($"The profile cannot be kept in {where}: {e.Message}");
            return null;
        }
    }

    // False, with the reason on the console, when the profile could not be had; otherwise its notice is queued.
    private static bool TakeProfile(ProfileSession profile)
    {
        if (!profile.Succeeded)
        {
            Terminal.Error.WriteLine($"Wordloom: {profile.Message}");
            return false;
        }
        if (ProfileNotices.ForOpen(profile.Status, profile.DamagedCopyPath) is { } notice)
            StartupNotices.Add(notice);
        return true;
    }

    // The log goes to the user's state folder; a game that cannot write it still plays.
    private static FileLogSink? StartFileLog()
    {
        try
        {
            var sink = new FileLogSink(FileLogSink.DefaultPath(AppFolderName));
            Log.AddSink(sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Terminal.Error.WriteLine($"Wordloom: the log file cannot be written ({e.Message}); playing without it.");
            return null;
        }
    }
}
