using System.Diagnostics;

namespace Wordloom.Package;

/// <summary>Runs a program to its end and keeps what it printed, for the message when it fails.</summary>
internal static class ProcessRunner
{
    public static (int ExitCode, string Output) Run(string program, IEnumerable<string> arguments, string? workingFolder = null, TimeSpan? patience = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder ?? Environment.CurrentDirectory,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        start.Environment["DOTNET_NOLOGO"] = "1";
        using var process = Process.Start(start) ?? throw new PackagingException($"{program} could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(patience ?? TimeSpan.FromMinutes(15)))
        {
            process.Kill(entireProcessTree: true);
            throw new PackagingException($"{program} {string.Join(' ', arguments)} did not finish in time");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>Runs the program and throws with its output when it fails.</summary>
    public static string Check(string program, IEnumerable<string> arguments, string? workingFolder = null)
    {
        var list = arguments.ToList();
        var (exit, output) = Run(program, list, workingFolder);
        if (exit != 0)
            throw new PackagingException($"{program} {string.Join(' ', list)} failed with exit code {exit}:\n{output.TrimEnd()}");
        return output;
    }
}
