using System.ComponentModel;
using System.Diagnostics;

namespace Wordloom.Package;

/// <summary>Runs a program to its end and keeps what it printed, for the message when it fails.</summary>
internal static class ProcessRunner
{
    /// <summary>
    /// Runs the program with no input; <paramref name="environment"/> sets variables (a null value unsets one).
    /// The exit code is -1 when it was stopped for taking longer than <paramref name="patience"/>.
    /// </summary>
    public static (int ExitCode, string Output) Run(
        string program, IEnumerable<string> arguments, string? workingFolder = null, TimeSpan? patience = null,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder ?? Environment.CurrentDirectory,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        start.Environment["DOTNET_NOLOGO"] = "1";
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        Process? started;
        try
        {
            started = Process.Start(start);
        }
        catch (Win32Exception e)
        {
            throw new PackagingException($"{program} could not be started ({e.Message}); is it installed?");
        }
        using var process = started ?? throw new PackagingException($"{program} could not be started");
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(patience ?? TimeSpan.FromMinutes(15)))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, output.Result + errors.Result + $"\n({program} did not finish in time and was stopped)");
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
