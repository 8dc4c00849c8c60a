using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Storage;
using Wordloom.Launch.Script;

namespace Wordloom.Launch;

/// <summary>
/// A run without a window: the game plays a script on the headless host. Every profile write is
/// printed ("WRITE key value" or "DELETE key") once the store has committed it, so a tool that kills the
/// process can tell which writes were acknowledged.
/// </summary>
public static class HeadlessRun
{
    /// <summary>Runs the script file against the open profile; returns the exit code.</summary>
    public static int Run(LaunchOptions options, IKeyValueStore profile, TextWriter output, TextWriter errors)
    {
        string text;
        try
        {
            text = options.ScriptPath != null ? File.ReadAllText(options.ScriptPath) : "";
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

        var observed = new ObservedKeyValueStore(profile, (key, value) =>
        {
            output.WriteLine(value == null ? $"DELETE {Escape(key)}" : $"WRITE {Escape(key)} {Escape(value)}");
            output.Flush();
        });
        using var host = new HeadlessHost(observed);
        GameStartup.Start(options);
        host.Step();
        ScriptRunner.Run(host, steps);
        HeadlessHost.Quit();
        output.WriteLine($"DONE {Time.FrameCount}");
        return 0;
    }

    // One write a line, whatever the key or value holds.
    private static string Escape(string s) => s.Replace("\\", "\\\\", StringComparison.Ordinal)
        .Replace("\n", "\\n", StringComparison.Ordinal).Replace(" ", "\\s", StringComparison.Ordinal);
}
