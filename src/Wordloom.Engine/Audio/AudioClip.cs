namespace Wordloom.Engine.Audio;

/// <summary>
/// A piece of sound held as interleaved 32-bit float samples in [-1, 1]. The samples of a synthesised clip are
/// made on first use (or ahead of time through <see cref="Prepare"/>), so that creating many clips at start-up
/// costs nothing; the length is known from the start.
/// </summary>
public sealed partial class AudioClip
{
    /// <summary>The sample rate the game's own clips use.</summary>
    public const int DefaultSampleRate = 44100;

    // Clips are made two at a time: a dozen sounds prepared at once would otherwise take a pool thread each
    // (each with its stack and its memory) and crowd the frames of the first seconds on a machine with few cores.
    private static readonly TaskScheduler Makers = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, maxConcurrencyLevel: 2).ConcurrentScheduler;

    private Lazy<float[]> samples;
    private Task? preparing;
    private volatile bool faulted;

    /// <summary>A clip whose samples <paramref name="generator"/> makes once, when they are first needed.</summary>
    /// <param name="name">Name for logs and debugging.</param>
    /// <param name="sampleRate">Frames per second.</param>
    /// <param name="channels">1 (mono) or 2 (interleaved stereo, left first).</param>
    /// <param name="length">Length in seconds; the generator must return <see cref="FrameCount"/> × channels samples.</param>
    /// <param name="generator">Makes the samples; called at most once, on whichever thread first needs them.</param>
    public AudioClip(string name, int sampleRate, int channels, float length, Func<float[]> generator)
        : this(name, sampleRate, channels, length, FramesFor(length, sampleRate), generator)
    {
    }

    private AudioClip(string name, int sampleRate, int channels, float length, int frameCount, Func<float[]> generator)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(generator);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        if (!float.IsFinite(length) || length < 0f)
            throw new ArgumentOutOfRangeException(nameof(length), length, "The length must be a finite number of seconds, 0 or more.");

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Length = length;
        FrameCount = frameCount;
        samples = new Lazy<float[]>(() => Generate(generator), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Name for logs and debugging.</summary>
    public string Name { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int Channels { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>Number of frames (one sample per channel each); <see cref="Samples"/> holds this many × <see cref="Channels"/>.</summary>
    public int FrameCount { get; }

    /// <summary>The interleaved samples; made on first access (blocking until ready if a worker is making them).</summary>
    public float[] Samples => samples.Value;

    /// <summary>True once the samples exist, so reading <see cref="Samples"/> will not block.</summary>
    public bool IsReady => stream?.IsComplete ?? samples.IsValueCreated;

    /// <summary>True when making the samples threw; <see cref="Samples"/> throws the same failure again.</summary>
    public bool IsFaulted => faulted || (stream?.IsFaulted ?? false);

    /// <summary>
    /// Starts making the samples on the thread pool unless they exist or are already being made, and returns
    /// the task that makes them (already complete when they exist). The task never faults: a failing generator
    /// leaves <see cref="IsFaulted"/> set instead, so fire-and-forget callers lose nothing. For a streamed clip
    /// the task completes once the clip can be heard (its first piece exists); the rest follows as it plays.
    /// </summary>
    public Task Prepare()
    {
        if (stream != null)
            return stream.Start();
        if (IsReady)
            return Task.CompletedTask;
        var existing = Volatile.Read(ref preparing);
        if (existing != null)
            return existing;
        var started = new Task(MakeQuietly);
        existing = Interlocked.CompareExchange(ref preparing, started, null);
        if (existing != null)
            return existing;
        started.Start(Makers);
        return started;
    }

    /// <summary>A clip over samples that already exist; its length follows from their count.</summary>
    public static AudioClip FromSamples(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        if (samples.Length % channels != 0)
            throw new ArgumentException("The sample count must be a whole number of frames.", nameof(samples));
        var frames = samples.Length / channels;
        var clip = new AudioClip(name, sampleRate, channels, frames / (float)sampleRate, frames, () => samples);
        _ = clip.samples.Value;
        return clip;
    }

    /// <summary>Frames in <paramref name="seconds"/> at <paramref name="sampleRate"/>, rounded to the nearest frame.</summary>
    public static int FramesFor(float seconds, int sampleRate) => (int)Math.Round((double)seconds * sampleRate);

    private void MakeQuietly()
    {
        try
        {
            _ = samples.Value;
        }
        catch
        {
            // The lazy value keeps the failure and IsFaulted tells players to give up on this clip.
        }
    }

    private float[] Generate(Func<float[]> generator)
    {
        try
        {
            return Checked(generator());
        }
        catch
        {
            faulted = true;
            throw;
        }
    }

    private float[] Checked(float[] made)
    {
        // A generator that disagrees with the declared length would make players loop or stop at the wrong place.
        if (made is null || made.Length != FrameCount * Channels)
        {
            throw new InvalidOperationException(
                $"Clip '{Name}' made {made?.Length ?? 0} samples; its length asks for {FrameCount * Channels}.");
        }

        return made;
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
