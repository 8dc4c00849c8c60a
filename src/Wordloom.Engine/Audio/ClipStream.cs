using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Audio;

/// <summary>
/// The storage and the worker of a streamed clip. The producer appends frames through a <see cref="ClipWriter"/>;
/// each append is published with one volatile write of the ready count, after the samples it covers. The worker
/// keeps only <see cref="LeadSeconds"/> ahead of the furthest voice, so a minute of music costs its CPU over the
/// minute it plays rather than in the seconds after the game starts.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The audio thread may signal the event at any time while the clip lives; a slim event holds no kernel handle, so nothing is left to release.")]
internal sealed class ClipStream
{
    /// <summary>How far the worker runs ahead of the furthest voice before it rests.</summary>
    public const float LeadSeconds = 3f;

    private readonly string name;
    private readonly Action<ClipWriter> produce;
    private readonly int sampleRate;
    private readonly int leadFrames;
    private readonly ManualResetEventSlim wanted = new(false);
    private readonly TaskCompletionSource playable = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource finished = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Thread? running;
    private short[]? pcm;
    private volatile int ready;
    private volatile int furthestRead;
    private volatile bool unthrottled;
    private volatile bool complete;
    private volatile bool faulted;
    private volatile bool cancelled;

    /// <summary>
    /// A stream of <paramref name="frameCount"/> frames, filled by <paramref name="produce"/> once it is started; <paramref name="name"/>
    /// is for logs. Its storage is made when it starts: the game makes every track at start and plays one.
    /// </summary>
    public ClipStream(string name, int sampleRate, int channels, int frameCount, Action<ClipWriter> produce)
    {
        this.name = name;
        this.produce = produce;
        this.sampleRate = sampleRate;
        leadFrames = (int)(LeadSeconds * sampleRate);
        Channels = channels;
        FrameCount = frameCount;
    }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int Channels { get; }

    /// <summary>The frames the clip will have once it is complete.</summary>
    public int FrameCount { get; }

    /// <summary>The interleaved samples, null until the stream is started; only the first <see cref="ReadyFrames"/> frames may be read.</summary>
    public short[]? Pcm => Volatile.Read(ref pcm);

    /// <summary>Frames written so far; safe to read from any thread.</summary>
    public int ReadyFrames => ready;

    /// <summary>True once the producer has written every frame.</summary>
    public bool IsComplete => complete;

    /// <summary>True when the producer failed; voices waiting on the clip give up on it.</summary>
    public bool IsFaulted => faulted;

    /// <summary>True once <see cref="Start"/> has been called: the stream holds its storage from then on.</summary>
    public bool IsStarted => Volatile.Read(ref running) != null;

    /// <summary>A stream like this one that has not started: the clip's samples to be made again, from the start.</summary>
    public ClipStream Unstarted() => new(name, sampleRate, Channels, FrameCount, produce);

    /// <summary>Stops the producer at its next piece: the stream is no longer read, and its storage goes with it.</summary>
    public void Cancel()
    {
        cancelled = true;
        wanted.Set();
    }

    /// <summary>
    /// Starts the producer once, on a background thread of its own (it rests between pieces, which a pool thread
    /// should not). The task completes when the clip can be heard: its first piece is written, or it is all written,
    /// or the producer failed; it never faults (see <see cref="IsFaulted"/>).
    /// </summary>
    public Task Start()
    {
        if (Volatile.Read(ref running) == null)
        {
            var thread = new Thread(Run) { IsBackground = true, Name = "Sound: " + name, Priority = ThreadPriority.BelowNormal };
            if (Interlocked.CompareExchange(ref running, thread, null) == null)
            {
                // Published before the producer runs, so a voice that sees frames ready sees their storage.
                Volatile.Write(ref pcm, new short[FrameCount * Channels]);
                thread.Start();
            }
        }
        return playable.Task;
    }

    /// <summary>A voice read up to <paramref name="frame"/>: wakes the worker when it is no longer far enough ahead.</summary>
    /// <remarks>Called on the audio thread; allocates nothing.</remarks>
    public void NoteRead(int frame)
    {
        if (frame <= furthestRead)
            return;
        furthestRead = frame;
        if (ready - frame < leadFrames)
            wanted.Set();
    }

    /// <summary>Converts <paramref name="interleaved"/> to 16 bits after the frames written so far and publishes them.</summary>
    public void Append(ReadOnlySpan<float> interleaved, float gain)
    {
        if (interleaved.Length % Channels != 0)
            throw new ArgumentException("Only whole frames can be written.", nameof(interleaved));
        if (cancelled)
            throw new OperationCanceledException();
        var store = pcm ?? throw new InvalidOperationException($"Clip '{name}' was written before it was started.");
        var at = ready * Channels;
        if (at + interleaved.Length > store.Length)
            throw new InvalidOperationException($"Clip '{name}' was given more than its {FrameCount} frames.");
        for (var i = 0; i < interleaved.Length; i++)
            store[at + i] = ToPcm(interleaved[i] * gain);
        ready += interleaved.Length / Channels;
        if (ready > 0)
            playable.TrySetResult();
        Rest();
    }

    // Waits while the worker is far enough ahead of every voice; the first lead is made at once.
    private void Rest()
    {
        while (!unthrottled && !cancelled && ready < FrameCount && ready - furthestRead >= leadFrames)
        {
            wanted.Reset();
            // Checked again after the reset: a voice may have moved on in between.
            if (unthrottled || cancelled || ready - furthestRead < leadFrames)
                break;
            wanted.Wait(250);
        }
    }

    /// <summary>Every sample as float, once the producer is done (tests and tools; players read <see cref="Pcm"/>).</summary>
    public float[] ToFloats()
    {
        unthrottled = true;
        wanted.Set();
        Start();
        finished.Task.Wait();
        if (faulted)
            throw new InvalidOperationException($"Clip '{name}' could not be made.");
        var store = pcm!;
        var floats = new float[store.Length];
        for (var i = 0; i < floats.Length; i++)
            floats[i] = store[i] * ToFloat;
        return floats;
    }

    /// <summary>Scale from a 16-bit sample back to [-1, 1].</summary>
    public const float ToFloat = 1f / short.MaxValue;

    private static short ToPcm(float s) =>
        (short)MathF.Round(Math.Clamp(float.IsFinite(s) ? s : 0f, -1f, 1f) * short.MaxValue);

    private void Run()
    {
        try
        {
            // Music is not heard before the first frame: it is made once the player sees the game.
            FirstFrameGate.Wait();
            produce(new ClipWriter(this));
            if (ready != FrameCount)
                throw new InvalidOperationException($"Clip '{name}' was given {ready} of its {FrameCount} frames.");
            complete = true;
        }
        catch (OperationCanceledException) when (cancelled)
        {
            // Released: nobody reads this stream any more.
        }
        catch (Exception e)
        {
            // The voice waiting on this clip gives up; the game goes on without this sound.
            faulted = true;
            Log.Warning($"Sound '{name}' could not be made: {e.Message}");
        }
        finally
        {
            playable.TrySetResult();
            finished.TrySetResult();
        }
    }
}
