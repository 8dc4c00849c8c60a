using System.Diagnostics;

namespace Wordloom.Bench.Frames;

/// <summary>
/// A scenario that brings a scene to a state and then repeats one activity: first as warm-up, then over
/// the measured frames. Garbage from the set-up and the warm-up is collected before measuring, so the
/// collections counted belong to the measured frames.
/// </summary>
internal abstract class LoopScenario : FrameScenario
{
    /// <summary>Frames a cold run measures: the first two seconds of the activity.</summary>
    public const int ColdFrames = 120;

    /// <summary>What the measured frames do, for the tables.</summary>
    public abstract string Activity { get; }

    /// <summary>
    /// Measures the first <see cref="ColdFrames"/> frames of the activity without any warm-up, as a
    /// player meets it the first time in a session: such a run belongs before the warm one of its scenario.
    /// </summary>
    public bool Cold { get; init; }

    /// <summary>The measured frames, once the scenario has run.</summary>
    public LoopResult? Result { get; private set; }

    /// <inheritdoc />
    public sealed override IEnumerable<object?> Play(FrameContext context)
    {
        foreach (var frame in Prepare())
            yield return frame;

        var settings = Cold
            ? context.Settings with { WarmUpFrames = 0, WarmUpSeconds = 0, MeasuredFrames = ColdFrames }
            : context.Settings;
        var step = 0;
        context.Looping = true;
        var warmUpStart = Stopwatch.GetTimestamp();
        for (var i = 0; i < settings.MaxWarmUpFrames; i++)
        {
            if (i >= settings.WarmUpFrames && Stopwatch.GetElapsedTime(warmUpStart).TotalSeconds >= settings.WarmUpSeconds
                && IsCycleStart(step))
                break;
            BeforeFrame(step++);
            yield return null;
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var (gen0, gen1, gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var samples = new FrameSample[settings.MeasuredFrames];
        for (var i = 0; i < samples.Length; i++)
        {
            BeforeFrame(step++);
            context.MeasuredFrame = i;
            yield return null;
            samples[i] = context.Last;
        }
        context.MeasuredFrame = -1;
        context.Looping = false;
        // A script that silently missed its target would measure an idle screen instead.
        if (Missed() is { } missed)
            throw new InvalidOperationException($"Scenario {Name}: {missed}.");
        Result = new LoopResult(Cold ? Name + " (cold)" : Name, Cold ? $"{Activity}, its first {ColdFrames} frames" : Activity, samples,
            GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2);

        foreach (var frame in Finish())
            yield return frame;
    }

    /// <summary>Loads the scene and brings it to the state the loop starts from.</summary>
    protected abstract IEnumerable<object?> Prepare();

    /// <summary>
    /// Whether frame <paramref name="step"/> begins a cycle of the activity: measuring starts on one, so
    /// every run measures the same stretch of it.
    /// </summary>
    protected virtual bool IsCycleStart(int step) => true;

    /// <summary>Scripted work before frame <paramref name="step"/> of the loop (warm-up and measured frames count on).</summary>
    protected virtual void BeforeFrame(int step)
    {
    }

    /// <summary>What the activity failed to do during the measured frames, or null when it did it.</summary>
    protected virtual string? Missed() => null;

    /// <summary>Tidies up after the measured frames (a held pointer is released, for instance).</summary>
    protected virtual IEnumerable<object?> Finish()
    {
        yield break;
    }
}
