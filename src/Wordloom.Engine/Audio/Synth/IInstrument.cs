namespace Wordloom.Engine.Audio.Synth;

/// <summary>Something that can play a note into a <see cref="SampleBuffer"/>.</summary>
public interface IInstrument
{
    /// <summary>Adds one note.</summary>
    /// <param name="target">The buffer to mix into.</param>
    /// <param name="start">Note-on, in seconds from the start of the buffer.</param>
    /// <param name="gate">How long the note is held, in seconds; the release follows.</param>
    /// <param name="frequency">Pitch in Hz (see <see cref="Note.Hz(int)"/>); noise ignores it.</param>
    /// <param name="gain">Level of the note.</param>
    /// <param name="pan">−1 left … +1 right; ignored in mono.</param>
    void Play(SampleBuffer target, double start, float gate, float frequency, float gain, float pan = 0f);

    /// <summary>Seconds a note held for <paramref name="gate"/> sounds, its release included (what <see cref="Play"/> writes).</summary>
    float Sounding(float gate);
}
