using BenchmarkDotNet.Running;
using Wordloom.Bench.Frames;
using Wordloom.Bench.Growth;
using Wordloom.Bench.Report;
using Wordloom.Bench.Startup;
using Wordloom.Bench.Window;

namespace Wordloom.Bench;

/// <summary>
/// <c>all</c> runs every measurement below into one report; <c>frames</c>, <c>window</c>, <c>startup</c> and <c>growth</c> run the frame harness, the window comparison, the
/// start-up timing and the growth curves; anything else goes to BenchmarkDotNet (all suites with <c>--filter *</c>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "all":
                return AllCommand.Run(args[1..]);
            case "frames":
                return FramesCommand.Run(args[1..]);
            case "window":
                return WindowCommand.Run(args[1..]);
            case "startup":
                return StartupCommand.Run(args[1..]);
            case "growth":
                return GrowthCommand.Run(args[1..]);
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }
}
