using Wordloom.Engine.Audio;
using Wordloom.Engine.Audio.Synth;

namespace Wordloom.Services.Audio;

/// <summary>
/// How each sound effect is played: a handful of notes on the shared <see cref="Instruments"/>. Rewards rise
/// and ring in major keys; refusals are short, low and muted so that they inform without scolding; the
/// sounds that repeat quickly (ticks, taps) are the shortest and quietest.
/// </summary>
internal static partial class EffectRecipes
{
    /// <summary>The thirteen effect clips in bag order; their samples are made on first use.</summary>
    public static AudioClip[] CreateAll()
    {
        var clips = new AudioClip[SoundEffects.Count];
        clips[SoundEffects.Coin] = SynthClip.Effect("Coin", 0.55f, 0.7f, Coin);
        clips[SoundEffects.Tap] = SynthClip.Effect("Tap", 0.1f, 0.45f, Tap);
        clips[SoundEffects.CorrectAnswer] = SynthClip.Effect("CorrectAnswer", 0.85f, 0.75f, CorrectAnswer);
        clips[SoundEffects.Spare] = SynthClip.Effect("Spare", 0.45f, 0.5f, Spare);
        clips[SoundEffects.WordFound] = SynthClip.Effect("WordFound", 0.8f, 0.75f, WordFound);
        clips[SoundEffects.SelectionTick] = SynthClip.Effect("SelectionTick", 0.07f, 0.3f, SelectionTick);
        clips[SoundEffects.Magnet] = SynthClip.Effect("Magnet", 1.1f, 0.7f, Magnet);
        clips[SoundEffects.AlreadyFound] = SynthClip.Effect("AlreadyFound", 0.4f, 0.5f, AlreadyFound);
        clips[SoundEffects.ExtraWord] = SynthClip.Effect("ExtraWord", 1.0f, 0.75f, ExtraWord);
        clips[SoundEffects.WrongWord] = SynthClip.Effect("WrongWord", 0.45f, 0.55f, WrongWord);
        clips[SoundEffects.PegTick] = SynthClip.Effect("PegTick", 0.05f, 0.35f, PegTick);
        clips[SoundEffects.LevelOpens] = SynthClip.Effect("LevelOpens", 1.3f, 0.6f, LevelOpens);
        clips[SoundEffects.Win] = SynthClip.Effect("Win", 2.3f, 0.85f, Win);
        return clips;
    }

    /// <summary>Plays note <paramref name="name"/> ("C5", "F#4") on <paramref name="instrument"/>.</summary>
    private static void Hit(SampleBuffer b, IInstrument instrument, double start, float gate, string name, float gain, float pan = 0f) =>
        instrument.Play(b, start, gate, Note.Hz(Note.Parse(name)), gain, pan);

    /// <summary>Plays a pitch in Hz (pops and ticks, whose pitch is a colour rather than a note).</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1859", Justification = "Pluck, bell and tone instruments all play through here; the analyser sees only this file's callers.")]
    private static void Hit(SampleBuffer b, IInstrument instrument, double start, float gate, float hz, float gain) =>
        instrument.Play(b, start, gate, hz, gain);
}
