namespace Wordloom.Engine.Audio.Synth;

/// <summary>
/// A piece written down as notes before any is played, so that it can be rendered whole or front to back in
/// short pieces (<see cref="LoopRenderer"/>) with the same result.
/// </summary>
public sealed class Score
{
    private readonly List<ScoredNote> notes = [];

    /// <summary>The notes in the order they were written.</summary>
    public IReadOnlyList<ScoredNote> Notes => notes;

    /// <summary>Writes one note (the arguments of <see cref="IInstrument.Play"/>).</summary>
    public void Play(IInstrument instrument, double start, float gate, float frequency, float gain, float pan = 0f)
    {
        ArgumentNullException.ThrowIfNull(instrument);
        notes.Add(new ScoredNote(instrument, start, gate, frequency, gain, pan));
    }

    /// <summary>Plays every note into <paramref name="buffer"/> at once.</summary>
    public void RenderInto(SampleBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        foreach (var note in notes)
            note.Instrument.Play(buffer, note.Start, note.Gate, note.Frequency, note.Gain, note.Pan);
    }
}
