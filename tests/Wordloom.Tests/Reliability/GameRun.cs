using Wordloom.KillTest;

namespace Wordloom.Tests.Reliability;

/// <summary>
/// The built game run as its own process, headless, on a profile and user folders inside a temporary
/// folder, so nothing of the machine's own profile or log is touched.
/// </summary>
internal sealed class GameRun : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public GameRun()
    {
        Folder = Path.Combine(Path.GetTempPath(), "wordloom-run-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(Folder);
        ProfilePath = Path.Combine(Folder, "profile.db");
    }

    public string Folder { get; }

    public string ProfilePath { get; }

    public string LogPath => Path.Combine(Folder, "state", "Wordloom", "wordloom.log");

    public string[] LogLines => File.Exists(LogPath) ? File.ReadAllLines(LogPath) : [];

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Wordloom.dll");

    /// <summary>Starts the game with <paramref name="script"/>; the caller waits for it or kills it.</summary>
    public GameProcess Start(string script, params string[] extra)
    {
        var file = Path.Combine(Folder, "script-" + Guid.NewGuid().ToString("N")[..6]);
        File.WriteAllText(file, script);
        return GameProcess.Start(GameDll, file, ProfilePath, Folder, ["--ads", "none", .. extra]);
    }

    /// <summary>Runs the game with <paramref name="script"/> to its end.</summary>
    public (int ExitCode, IReadOnlyList<string> Output, string Errors) Play(string script, params string[] extra)
    {
        using var game = Start(script, extra);
        Assert.True(game.WaitForExit(Patience), "the game did not end");
        return (game.ExitCode, game.CompleteLines(), game.Errors);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A process that is still closing may hold a file for a moment; the folder is temporary.
        }
    }
}
