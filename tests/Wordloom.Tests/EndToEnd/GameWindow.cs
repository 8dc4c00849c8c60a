using System.Diagnostics;
using System.Globalization;
using System.Text;
using Wordloom.Engine.Raylib;
using Wordloom.Launch;

namespace Wordloom.Tests.EndToEnd;

/// <summary>
/// The built game started as a player starts it (dotnet Wordloom.dll --profile PATH, or a published program named
/// by WORDLOOM_TEST_GAME), in its real window
/// on a private X server, with the user folders moved into a test folder. It is driven with xdotool and
/// looked at through the X server's copy of the window. The simulated ad network answers with no ads,
/// as in the headless run, so no interstitial comes between the levels.
/// </summary>
internal sealed partial class GameWindow : IDisposable
{
    public static readonly string Title = GameVersion.WindowTitle;

    /// <summary>The window size the game is told it had last time: wider than the canvas, so there are bars to rest the pointer on.</summary>
    public const int Width = 800;

    public const int Height = 1000;

    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(40);

    private readonly Process game;
    private readonly StringBuilder console = new();
    private readonly Xdo xdo;
    private readonly WindowPixels pixels;
    private (int Width, int Height) windowSize;

    private GameWindow(Process game, Xdo xdo, WindowPixels pixels, string folder)
    {
        this.game = game;
        this.xdo = xdo;
        this.pixels = pixels;
        Folder = folder;
    }

    public string Folder { get; }

    public ulong Window { get; private set; }

    public CanvasViewport Viewport { get; private set; }

    /// <summary>What the game printed, for a failure message.</summary>
    public string Console
    {
        get
        {
            lock (console)
                return console.ToString();
        }
    }

    /// <summary>The environment variable that points the window tests at a published program.</summary>
    public const string PublishedGameVariable = "WORDLOOM_TEST_GAME";

    /// <summary>Starts the game on <paramref name="display"/> and waits for its window.</summary>
    public static GameWindow Start(string display, string folder, string profilePath)
    {
        var state = Path.Combine(folder, "state");
        Directory.CreateDirectory(Path.Combine(state, "Wordloom"));
        File.WriteAllText(Path.Combine(state, "Wordloom", "window-size"), $"{Width}x{Height}");

        // WORDLOOM_TEST_GAME names a published program to play instead of the build beside the tests.
        var published = Environment.GetEnvironmentVariable(PublishedGameVariable);
        var start = new ProcessStartInfo(string.IsNullOrEmpty(published) ? DotnetHost.Path : published)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (string.IsNullOrEmpty(published))
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Wordloom.dll"));
        foreach (var arg in new[] { "--profile", profilePath, "--ads", "none" })
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["XDG_STATE_HOME"] = state;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(folder, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "config");
        start.Environment["XDG_PICTURES_DIR"] = Path.Combine(folder, "pictures");
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started");
        var window = new GameWindow(process, new Xdo(display), new WindowPixels(display), folder);
        process.OutputDataReceived += (_, e) => window.Note(e.Data);
        process.ErrorDataReceived += (_, e) => window.Note(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            window.Open();
            return window;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>Waits for the game to end by itself; its exit code, or null when it did not.</summary>
    public int? AwaitExit(TimeSpan patience)
    {
        if (!game.WaitForExit(patience))
            return null;
        game.WaitForExit();
        return game.ExitCode;
    }

    /// <summary>Sends SIGTERM, as a desktop session does when it ends the program.</summary>
    public void Terminate()
    {
        using var kill = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        try
        {
            if (!game.HasExited)
            {
                game.Kill();
                game.WaitForExit(10_000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        game.Dispose();
        pixels.Dispose();
    }

    private void Open()
    {
        var window = xdo.AwaitWindow(Title, () => game.HasExited, StartPatience)
            ?? throw new InvalidOperationException("The game's window did not appear. The game printed:\n" + Console);
        Window = window;
        Focus(window);
        windowSize = xdo.Size(window);
        var (w, h) = windowSize;
        Viewport = CanvasViewport.Fit(w, h);
        if (Viewport.Offset.X < 20)
            throw new InvalidOperationException($"The window is {w}×{h}: too narrow for bars beside the canvas.");
    }

    // No window manager runs on the private server: the keyboard goes to the window given the focus.
    // A window that is still being mapped refuses it, so it is asked again for a while.
    private void Focus(ulong window)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                xdo.Run("windowfocus", "--sync", Xdo.Id(window));
                return;
            }
            catch (InvalidOperationException) when (clock.Elapsed < StartPatience && !game.HasExited)
            {
                Thread.Sleep(100);
            }
        }
    }

    private void Note(string? line)
    {
        if (line == null || line.StartsWith("ALSA lib ", StringComparison.Ordinal))
            return;
        lock (console)
            console.AppendLine(line);
    }
}
