using System.Runtime.ExceptionServices;
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// The game's start on a thread of its own while the window's thread opens the window. Joining it hands
/// everything the start built to the window's thread; a failure is thrown there, as if the start had run
/// on it.
/// </summary>
internal sealed class BesideStart
{
    // The window's thread gets the system's large stack; the start gets as much, whatever it builds.
    private const int StackBytes = 8 * 1024 * 1024;

    private readonly Thread thread;
    private ExceptionDispatchInfo? failure;

    private BesideStart(Action start)
    {
        thread = new Thread(() => Run(start), StackBytes) { Name = "Game start", IsBackground = true };
        thread.Start();
    }

    /// <summary>Starts <paramref name="start"/> on its thread and returns at once.</summary>
    public static BesideStart Begin(Action start) => new(start);

    /// <summary>Waits for the start to end; throws what it threw.</summary>
    public void Finish()
    {
        thread.Join();
        var thrown = failure;
        failure = null;
        thrown?.Throw();
    }

    /// <summary>Waits for a start whose window never came, or whose run has already failed: what it threw is only logged.</summary>
    public void Abandon()
    {
        thread.Join();
        if (failure is { } thrown)
            Log.Warning($"The game's start failed as the window host closed: {thrown.SourceException.Message}");
        failure = null;
    }

    private void Run(Action start)
    {
        try
        {
            start();
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
