namespace Wordloom.Bench.Startup;

internal static class StartupCommand
{
    public static int Run(string[] args) => args.Length;
}
