namespace Wordloom.Engine.Audio.Synth;

/// <summary>One note of a written line: when it starts and how long it lasts, both in beats.</summary>
/// <param name="Start">Beats from the start of the line.</param>
/// <param name="Length">Length in beats.</param>
/// <param name="Midi">MIDI note number.</param>
public readonly record struct NoteEvent(double Start, double Length, int Midi);
