namespace Wordloom.Engine.Platform;

/// <summary>
/// Where background work that the first frame does not need waits for the player to see the game: a window
/// host that builds the first screen beside the opening window closes the gate before that start and opens it
/// once the first frame is on screen, so the music made ahead (a worker's tens of milliseconds) takes no
/// processor time from the start on a machine with few cores. Open everywhere else, so nothing waits on it.
/// </summary>
public static class FirstFrameGate
{
    private static readonly ManualResetEventSlim Gate = new(initialState: true);

    /// <summary>Whether the first frame has been shown (or nothing holds the work back).</summary>
    public static bool IsOpen => Gate.IsSet;

    /// <summary>Holds background work back until <see cref="Open"/>; called by a host before the game's start.</summary>
    public static void Close() => Gate.Reset();

    /// <summary>Lets the waiting work go: the first frame is on screen, or the host will show none.</summary>
    public static void Open() => Gate.Set();

    /// <summary>Blocks the calling worker until the gate is open; never call it from the thread that draws the first frame.</summary>
    public static void Wait() => Gate.Wait();

    /// <summary>Runs <paramref name="work"/> on the thread pool once the gate is open (at once when it is), holding no thread while it waits.</summary>
    public static void RunWhenOpen(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (Gate.IsSet)
        {
            ThreadPool.QueueUserWorkItem(static w => w(), work, preferLocal: false);
            return;
        }
        ThreadPool.RegisterWaitForSingleObject(Gate.WaitHandle, static (state, _) => ((Action)state!)(), work, Timeout.Infinite, executeOnlyOnce: true);
    }
}
