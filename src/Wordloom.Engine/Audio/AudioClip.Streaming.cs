namespace Wordloom.Engine.Audio;

// Clips made front to back: players start on the first part while a worker makes the rest.
public sealed partial class AudioClip
{
    private readonly ClipStream? stream;

    private AudioClip(string name, int sampleRate, int channels, int frameCount, ClipStream stream)
        : this(name, sampleRate, channels, frameCount / (float)sampleRate, frameCount, stream.ToFloats) =>
        this.stream = stream;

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
}
