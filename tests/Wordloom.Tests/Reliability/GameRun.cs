using Wordloom.KillTest;

namespace Wordloom.Tests.Reliability;

/// <summary>
/// The built game run as its own process, headless, on a profile and user folders inside a temporary
/// folder, so nothing of the machine's own profile or log is touched.
/// </summary>
internal sealed class GameRun : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new("wordloom-run-");

    public GameRun()
    {
        ProfilePath = folder.File("profile.db");
    }

    public string Folder => folder.Path;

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

    public void Dispose() => folder.Dispose();
}
