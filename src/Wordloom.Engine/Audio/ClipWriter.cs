namespace Wordloom.Engine.Audio;

/// <summary>What the producer of a streamed clip (<see cref="AudioClip.Streamed"/>) writes its frames through, in order.</summary>
public sealed class ClipWriter
{
    private readonly ClipStream stream;

    internal ClipWriter(ClipStream stream) => this.stream = stream;

    /// <summary>Frames the clip holds in all.</summary>
    public int FrameCount => stream.FrameCount;

    /// <summary>Frames written so far; players may already be playing them.</summary>
    public int FramesWritten => stream.ReadyFrames;

    /// <summary>Appends whole interleaved frames, scaled by <paramref name="gain"/> and held to [-1, 1].</summary>
    /// <exception cref="InvalidOperationException">More frames than the clip holds.</exception>
    public void Write(ReadOnlySpan<float> interleaved, float gain = 1f) => stream.Append(interleaved, gain);
}
