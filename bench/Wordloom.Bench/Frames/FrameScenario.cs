namespace Wordloom.Bench.Frames;

/// <summary>
/// A scripted stretch of play. <see cref="Play"/> is walked between frames: the code before each
/// <c>yield return null</c> prepares the next frame (input, scene loads, clicks), the yield lets that
/// frame run, and afterwards <see cref="FrameContext.Last"/> holds its timing. The same script runs on
/// the headless host and in the window.
/// </summary>
internal abstract class FrameScenario
{
    /// <summary>Short name, used in the tables and by <c>--only</c>.</summary>
    public abstract string Name { get; }

    /// <summary>The scripted frames.</summary>
    public abstract IEnumerable<object?> Play(FrameContext context);
}
