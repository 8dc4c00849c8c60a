namespace Wordloom.Engine.Audio;

// Clips made front to back: players start on the first part while a worker makes the rest.
public sealed partial class AudioClip
{
    // Replaced, under the mixer's lock, when the clip is released.
    private volatile ClipStream? stream;

    private AudioClip(string name, int sampleRate, int channels, int frameCount, ClipStream stream)
        : this(name, sampleRate, channels, frameCount / (float)sampleRate, frameCount, NoSamples)
    {
        this.stream = stream;
        samples = new Lazy<float[]>(() => Generate(() => this.stream!.ToFloats()), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>
    /// A clip that <paramref name="produce"/> writes front to back, on a worker, into 16-bit storage (half the
    /// memory of float samples). A voice starts as soon as the first frames are written and never overtakes the
    /// writer, so a long piece is heard after its first fraction of a second is made rather than all of it; the
    /// writer rests while it is a few seconds ahead of every voice.
    /// </summary>
    /// <param name="name">Name for logs and debugging.</param>
    /// <param name="sampleRate">Frames per second.</param>
    /// <param name="channels">1 (mono) or 2 (interleaved stereo, left first).</param>
    /// <param name="frameCount">Frames the producer must write in all.</param>
    /// <param name="produce">Writes the frames in order through <see cref="ClipWriter.Write"/>; called at most once.</param>
    public static AudioClip Streamed(string name, int sampleRate, int channels, int frameCount, Action<ClipWriter> produce)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(produce);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        return new AudioClip(name, sampleRate, channels, frameCount, new ClipStream(name, sampleRate, channels, frameCount, produce));
    }

    /// <summary>True for a clip made by <see cref="Streamed"/>.</summary>
    public bool IsStreamed => stream != null;

    /// <summary>Frames a player may read now: every frame of a clip that exists, the frames written so far of a streamed one.</summary>
    public int PlayableFrames => stream?.ReadyFrames ?? (samples.IsValueCreated ? FrameCount : 0);

    /// <summary>The 16-bit samples of a streamed clip (valid up to <see cref="PlayableFrames"/>); null for other clips.</summary>
    internal short[]? Pcm => stream?.Pcm;

    /// <summary>A voice has read a streamed clip up to <paramref name="frame"/> (the writer keeps its lead on it).</summary>
    internal void NoteRead(int frame) => stream?.NoteRead(frame);

    /// <summary>
    /// Gives back the storage of a streamed clip no voice is playing: a minute of music holds about 10 MB once
    /// made, and a track the game has moved on from need not. Its samples are made again, front to back, the
    /// next time it is prepared or played. Voices of the clip that are only fading out are let go with it.
    /// </summary>
    /// <returns>False, and nothing changes, for a clip that is not streamed, not started, or still played.</returns>
    public bool Release()
    {
        var current = stream;
        if (current is not { IsStarted: true })
            return false;
        lock (AudioMixer.Gate)
        {
            if (!AudioMixer.LetGoOf(this))
                return false;
            stream = current.Unstarted();
        }
        current.Cancel();
        return true;
    }

    private static float[] NoSamples() => [];
}
