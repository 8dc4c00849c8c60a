using Wordloom.Engine.Core;

namespace Wordloom.Services;

/// <summary>The one-shot delayed call every wait of the game is built on.</summary>
public static class Timer
{
    /// <summary>A callback without arguments or result.</summary>
    public delegate void Task();

    // One delegate for every wait: the task rides along as the call's argument.
    private static readonly Action<object?> runTask = static task => ((Task)task!)();

    /// <summary>
    /// Calls <paramref name="task"/> once after <paramref name="delay"/> seconds of game time (0: next frame).
    /// The wait belongs to <paramref name="runner"/>: hidden or destroyed before then, the task never runs.
    /// </summary>
    public static void Schedule(Component runner, float delay, Task task)
    {
        ArgumentNullException.ThrowIfNull(runner);
        ArgumentNullException.ThrowIfNull(task);
        runner.StartCall(delay, runTask, task);
    }
}
