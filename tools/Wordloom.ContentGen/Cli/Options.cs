using Wordloom.Support.CommandLine;

namespace Wordloom.ContentGen.Cli;

/// <summary>Reads the commands' "--name value" pairs into a map from name to value.</summary>
internal static class Options
{
    private static readonly string[] TextNames = ["cache", "content"];
    private static readonly string[] NumberNames = ["seed", "groups"];

    public static bool TryParse(string[] args, out Dictionary<string, string> options, out string problem)
    {
        var read = new Dictionary<string, string>(StringComparer.Ordinal);
        var reader = new ArgumentReader();
        foreach (var name in TextNames)
            reader.Text("--" + name, value => read[name] = value);
        // Numbers are kept as they were written: the commands read them again where they are used.
        foreach (var name in NumberNames)
            reader.Text("--" + name, value => read[name] = value, accept: value => Numbers.TryWhole(value, out _));
        options = read;
        problem = reader.Read(args) switch
        {
            null => "",
            { Kind: ArgumentProblemKind.BadValue } bad => $"{bad.Argument} needs a whole number",
            var other => $"unexpected argument \"{other.Argument}\"",
        };
        return problem.Length == 0;
    }
}
