namespace Wordloom.Engine.Audio.Synth;

/// <summary>One note of a <see cref="Score"/>, with everything <see cref="IInstrument.Play"/> takes.</summary>
/// <param name="Instrument">What plays it.</param>
/// <param name="Start">Note-on, in seconds from the start of the piece.</param>
/// <param name="Gate">Seconds it is held.</param>
/// <param name="Frequency">Pitch in Hz.</param>
/// <param name="Gain">Level.</param>
/// <param name="Pan">−1 left … +1 right.</param>
public readonly record struct ScoredNote(IInstrument Instrument, double Start, float Gate, float Frequency, float Gain, float Pan);
