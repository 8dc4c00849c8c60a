using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Launch.Script;

namespace Wordloom.Launch;

/// <summary>
/// A run without a window: the game plays a script on the headless host. Every profile write is
/// printed ("WRITE key value" or "DELETE key") once the store has committed it, so a tool that kills the
/// process can tell which writes were acknowledged; "WRITING key value" or "DELETING key" comes just
/// before the store is asked, so the one write that may be in flight at a kill is known too. A playing
/// step that cannot be done ends the script with "STOPPED line" (the log says why); "DONE frames" ends it.
/// </summary>
public static class HeadlessRun
{
    /// <summary>Runs the script file against the open profile; returns the exit code.</summary>
    public static int Run(LaunchOptions options, IKeyValueStore profile, TextWriter output, TextWriter errors)
    {
        string text;
        try
        {
            text = options.ScriptPath != null ? LocalFiles.ReadText(options.ScriptPath) : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Wordloom: the script cannot be read: {e.Message}");
            return CommandLine.UsageExitCode;
        }
        if (!ScriptParser.TryParse(text, out var steps, out var error))
        {
            errors.WriteLine($"Wordloom: {options.ScriptPath}: {error}");
            return CommandLine.UsageExitCode;
        }

        var announced = new AnnouncedStore(profile, (key, value) => Print(output, value == null ? "DELETING" : "WRITING", key, value));
        var observed = new ObservedKeyValueStore(announced, (key, value) => Print(output, value == null ? "DELETE" : "WRITE", key, value));
        using var host = new HeadlessHost(observed);
        if (GameStartup.Start(options) is { } refusal)
        {
            errors.WriteLine($"Wordloom: {refusal}");
            return CommandLine.UsageExitCode;
        }
        host.Step();
        var stopped = ScriptRunner.Run(host, steps);
        if (stopped != 0)
            output.WriteLine($"STOPPED {stopped}");
        if (Application.QuitSignalled)
        {
            Log.Info("Quitting: the system asked the game to end.");
            output.WriteLine("SIGNALLED");
        }
        HeadlessHost.Quit();
        output.WriteLine($"DONE {Time.FrameCount}");
        return 0;
    }

    private static void Print(TextWriter output, string verb, string key, string? value)
    {
        output.WriteLine(value == null ? $"{verb} {Escape(key)}" : $"{verb} {Escape(key)} {Escape(value)}");
        output.Flush();
    }

    // One write a line, whatever the key or value holds.
    private static string Escape(string s) => s.Replace("\\", "\\\\", StringComparison.Ordinal)
        .Replace("\n", "\\n", StringComparison.Ordinal).Replace("\r", "\\r", StringComparison.Ordinal)
        .Replace(" ", "\\s", StringComparison.Ordinal);
}
