using System.Collections;

namespace Wordloom.Engine.Tests.TestSupport;

/// <summary>A routine body kept and rewound for each start: it writes its step into a log and waits a frame between steps.</summary>
internal sealed class KeptSteps(List<string> log, int steps) : IEnumerator
{
    private int step;

    public object? Current => null;

    public KeptSteps Rewound()
    {
        step = 0;
        return this;
    }

    public bool MoveNext()
    {
        if (step >= steps)
            return false;
        log.Add("step" + step++);
        return true;
    }

    public void Reset() => step = 0;
}
