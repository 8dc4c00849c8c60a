using BenchmarkDotNet.Running;
using Wordloom.Bench.Cold;
using Wordloom.Bench.Frames;
using Wordloom.Bench.Growth;
using Wordloom.Bench.Report;
using Wordloom.Bench.Startup;
using Wordloom.Bench.Validation;
using Wordloom.Bench.Window;

namespace Wordloom.Bench;

/// <summary>
/// <c>all</c> runs every measurement below into one report; <c>frames</c>, <c>cold</c>, <c>window</c>, <c>startup</c>, <c>growth</c> and <c>validator</c> run the frame harness,
/// the first frames of play in the published build, the window comparison, the start-up timing, the growth curves and the content validator; anything else goes to BenchmarkDotNet (all suites with <c>--filter *</c>).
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
            case "cold":
                return ColdCommand.Run(args[1..]);
            case "cold-run":
                return ColdRun.Run(args[1..]);
            case "validator":
                return ValidatorCommand.Run(args[1..]);
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }
}
