namespace Wordloom.ContentGen.Cli;

/// <summary>Reads "--name value" pairs.</summary>
internal static class Options
{
    private static readonly string[] known = ["cache", "content", "seed", "groups"];

    public static bool TryParse(string[] args, out Dictionary<string, string> options, out string problem)
    {
        options = new Dictionary<string, string>(StringComparer.Ordinal);
        problem = "";
        for (var i = 0; i < args.Length; i += 2)
        {
            var name = args[i].StartsWith("--", StringComparison.Ordinal) ? args[i][2..] : "";
            if (!known.Contains(name) || i + 1 >= args.Length)
            {
                problem = $"unexpected argument \"{args[i]}\"";
                return false;
            }
            if ((name is "seed" or "groups") && !int.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out _))
            {
                problem = $"--{name} needs a whole number";
                return false;
            }
            options[name] = args[i + 1];
        }
        return true;
    }
}
