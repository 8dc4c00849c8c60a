using Wordloom.Engine.Hosts;

namespace Wordloom.Launch.Script;

// Word Link: one swipe over the wheel's letters for every answer not shown yet.
public static partial class LevelSolver
{
    private static bool SolveWordLink(HeadlessHost host) => Fail("solve: Word Link levels are not solved yet");
}
