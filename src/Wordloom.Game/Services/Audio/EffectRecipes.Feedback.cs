using Wordloom.Engine.Audio.Synth;

namespace Wordloom.Services.Audio;

internal static partial class EffectRecipes
{
    // A soft rounded pop with a hint of wood: heard on every button, so it must never tire.
    private static void Tap(SampleBuffer b)
    {
        Hit(b, Instruments.Pop, 0.0, 0.02f, 720f, 0.8f);
        Hit(b, Instruments.Kalimba, 0.0, 0.02f, "E6", 0.2f);
    }

    // The lightest wooden tick: repeats with every letter a selection crosses.
    private static void SelectionTick(SampleBuffer b)
    {
        Hit(b, Instruments.Marimba, 0.0, 0.02f, "A5", 0.7f);
        Hit(b, Instruments.Pop, 0.0, 0.01f, 1500f, 0.25f);
    }

    private static readonly NoiseInstrument pegNoise = new()
    {
        Envelope = new Adsr(0.0005f, 0.012f, 0f, 0.01f),
        LowCut = 1800f,
        HighCut = 7000f,
        Seed = 23,
    };

    // A dry click of a pointer against a peg: very short so that a fast spin reads as a rattle.
    private static void PegTick(SampleBuffer b)
    {
        pegNoise.Play(b, 0.0, 0.01f, 0f, 0.6f);
        Hit(b, Instruments.Pop, 0.0, 0.008f, 2100f, 0.5f);
    }

    // The same muted note twice: "you have that one already", neither reward nor refusal.
    private static void AlreadyFound(SampleBuffer b)
    {
        Hit(b, Instruments.Marimba, 0.0, 0.06f, "G4", 0.6f);
        Hit(b, Instruments.Marimba, 0.12, 0.1f, "G4", 0.5f);
        Hit(b, Instruments.Muted, 0.0, 0.05f, "G3", 0.12f);
        Hit(b, Instruments.Muted, 0.12, 0.08f, "G3", 0.1f);
    }

    // Two low muted notes falling a major third, soft-edged: a gentle "no".
    private static void WrongWord(SampleBuffer b)
    {
        Hit(b, Instruments.Muted, 0.0, 0.1f, "E4", 0.35f);
        Hit(b, Instruments.Marimba, 0.0, 0.08f, "E4", 0.35f);
        Hit(b, Instruments.Muted, 0.13, 0.16f, "C4", 0.35f);
        Hit(b, Instruments.Marimba, 0.13, 0.12f, "C4", 0.3f);
    }

    // Number 3 is never asked for; a soft airy pluck keeps the slot a real, harmless sound.
    private static void Spare(SampleBuffer b)
    {
        Instruments.Whoosh.Play(b, 0.0, 0.15f, 0f, 0.3f);
        Hit(b, Instruments.Kalimba, 0.05, 0.2f, "G5", 0.5f);
    }
}
