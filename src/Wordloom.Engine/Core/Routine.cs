using System.Collections;

namespace Wordloom.Engine.Core;

/// <summary>A frame-driven routine owned by a component; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    internal Component Owner { get; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal object? CurrentWait { get; set; }

    internal long WaitFrame { get; set; }

    internal double ResumeAt { get; set; }

    /// <summary>True until the routine finishes or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;
}
