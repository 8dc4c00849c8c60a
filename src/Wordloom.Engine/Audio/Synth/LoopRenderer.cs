namespace Wordloom.Engine.Audio.Synth;

/// <summary>
/// Renders a looping <see cref="Score"/> front to back, a short piece at a time, through a small ring instead of a
/// buffer of the whole loop. The result is what <see cref="Score.RenderInto"/> gives in a wrapping buffer of the
/// loop's length: notes that ring on past the end are also played, before anything else, one loop early, so
/// their tails land on the first frames as they would if the piece went round.
/// </summary>
public sealed class LoopRenderer
{
    /// <summary>Seconds in one piece: the first one is all that must be made before the loop can be heard.</summary>
    public const float PieceSeconds = 0.25f;

    private readonly ScoredNote[] notes;
    private readonly int[] starts;
    private readonly int loopFrames;
    private readonly int pieceFrames;
    private readonly SampleBuffer ring;
    private int next;
    private long synthesised;

    /// <param name="score">The notes.</param>
    /// <param name="sampleRate">Frames per second.</param>
    /// <param name="channels">1 or 2.</param>
    /// <param name="loopFrames">Frames in one pass of the loop.</param>
    public LoopRenderer(Score score, int sampleRate, int channels, int loopFrames)
    {
        ArgumentNullException.ThrowIfNull(score);
        ArgumentOutOfRangeException.ThrowIfNegative(loopFrames);
        this.loopFrames = loopFrames;
        pieceFrames = Math.Max(1, (int)(PieceSeconds * sampleRate));
        // A note played a little early or late across the seam belongs where the loop puts it, as in a wrapping buffer.
        var order = score.Notes.Select((note, index) => (note, index, start: IntoLoop((int)Math.Round(note.Start * sampleRate), loopFrames)))
            .OrderBy(n => n.start).ThenBy(n => n.index).ToArray();
        notes = [.. order.Select(n => n.note)];
        starts = [.. order.Select(n => n.start)];
        var longest = 0;
        foreach (var note in notes)
            longest = Math.Max(longest, FramesOf(note, sampleRate));
        // Room for a note's tail on either side of the frames being finished, and for the piece itself.
        ring = new SampleBuffer(sampleRate, channels, (2 * longest) + pieceFrames + 1, wrap: true);
        PlayTails(longest);
    }

    /// <summary>Frames finished so far.</summary>
    public int FramesDone { get; private set; }

    /// <summary>Whether every frame of the loop is finished.</summary>
    public bool IsDone => FramesDone >= loopFrames;

    /// <summary>Frames of notes synthesised so far, summed over the notes: the work done.</summary>
    public long SynthesisedFrames => synthesised;

    /// <summary>Finishes the next piece and writes it (scaled by <paramref name="gain"/>); false when the loop was already done.</summary>
    public bool RenderNext(ClipWriter writer, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(writer);
        return RenderNext(span => writer.Write(span, gain));
    }

    /// <summary>Finishes the next piece and hands its interleaved frames to <paramref name="emit"/>.</summary>
    public bool RenderNext(Action<ReadOnlySpan<float>> emit)
    {
        ArgumentNullException.ThrowIfNull(emit);
        if (IsDone)
            return false;
        var end = Math.Min(FramesDone + pieceFrames, loopFrames);
        // Every note that starts before the end of the piece has written into it; later ones cannot reach it.
        while (next < notes.Length && starts[next] < end)
        {
            Play(notes[next], starts[next]);
            next++;
        }

        Emit(FramesDone, end, emit);
        FramesDone = end;
        return true;
    }

    private void PlayTails(int longest)
    {
        if (loopFrames == 0)
            return;
        for (var i = 0; i < notes.Length; i++)
        {
            if (starts[i] + FramesOf(notes[i], ring.SampleRate) > loopFrames)
                Play(notes[i], starts[i] - loopFrames);
        }

        // What those notes wrote before the loop's first frame belongs to no frame that will be finished.
        Clear(-longest, 0);
    }

    private void Play(ScoredNote note, int frame)
    {
        synthesised += FramesOf(note, ring.SampleRate);
        note.Instrument.Play(ring, frame / (double)ring.SampleRate, note.Gate, note.Frequency, note.Gain, note.Pan);
    }

    private void Emit(int from, int to, Action<ReadOnlySpan<float>> emit)
    {
        var channels = ring.Channels;
        var at = Index(from);
        var count = to - from;
        var first = Math.Min(count, ring.Frames - at);
        emit(ring.Data.AsSpan(at * channels, first * channels));
        if (first < count)
            emit(ring.Data.AsSpan(0, (count - first) * channels));
        Clear(from, to);
    }

    // Clears the ring's slots of frames [from, to) of the loop.
    private void Clear(int from, int to)
    {
        var channels = ring.Channels;
        for (var frame = from; frame < to;)
        {
            var at = Index(frame);
            var run = Math.Min(to - frame, ring.Frames - at);
            ring.Data.AsSpan(at * channels, run * channels).Clear();
            frame += run;
        }
    }

    private int Index(int frame)
    {
        var at = frame % ring.Frames;
        return at < 0 ? at + ring.Frames : at;
    }

    private static int IntoLoop(int frame, int loopFrames)
    {
        if (loopFrames == 0)
            return frame;
        var at = frame % loopFrames;
        return at < 0 ? at + loopFrames : at;
    }

    private static int FramesOf(ScoredNote note, int sampleRate) =>
        Math.Max(0, (int)Math.Round(note.Instrument.Sounding(note.Gate) * sampleRate));
}
