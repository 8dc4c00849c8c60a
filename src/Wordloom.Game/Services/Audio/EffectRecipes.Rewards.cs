using Wordloom.Engine.Audio.Synth;

namespace Wordloom.Services.Audio;

internal static partial class EffectRecipes
{
    // A quick grace note into a ringing fourth above: the familiar shape of a coin, on mallets and a chime.
    private static void Coin(SampleBuffer b)
    {
        Hit(b, Instruments.Marimba, 0.0, 0.05f, "B5", 0.7f);
        Hit(b, Instruments.MusicBox, 0.075, 0.3f, "E6", 0.8f);
        Hit(b, Instruments.Chime, 0.075, 0.25f, "E6", 0.25f);
        Hit(b, Instruments.Chime, 0.09, 0.15f, "B6", 0.08f);
    }

    // A rising C major arpeggio that lands on a ringing octave: "that fits".
    private static void CorrectAnswer(SampleBuffer b)
    {
        Hit(b, Instruments.Marimba, 0.0, 0.08f, "C5", 0.55f, -0.1f);
        Hit(b, Instruments.Marimba, 0.07, 0.08f, "E5", 0.6f);
        Hit(b, Instruments.Marimba, 0.14, 0.08f, "G5", 0.65f, 0.1f);
        Hit(b, Instruments.MusicBox, 0.21, 0.4f, "C6", 0.75f);
        Hit(b, Instruments.Chime, 0.21, 0.3f, "C6", 0.18f);
        Hit(b, Instruments.SoftPiano, 0.21, 0.35f, "E5", 0.2f);
        Hit(b, Instruments.SoftPiano, 0.21, 0.35f, "G4", 0.18f);
    }

    // Two bright dyads a fourth apart on the kalimba: the word-search find, lighter than a Word Link answer.
    private static void WordFound(SampleBuffer b)
    {
        Hit(b, Instruments.Kalimba, 0.0, 0.1f, "G5", 0.5f);
        Hit(b, Instruments.Kalimba, 0.0, 0.1f, "B5", 0.35f);
        Hit(b, Instruments.Kalimba, 0.09, 0.3f, "D6", 0.6f);
        Hit(b, Instruments.Kalimba, 0.09, 0.3f, "G6", 0.4f);
        Hit(b, Instruments.MusicBox, 0.09, 0.3f, "G6", 0.2f);
        Hit(b, Instruments.SoftPiano, 0.09, 0.3f, "G4", 0.18f);
    }

    // A high sparkling run with a soft chord under it: a bonus, brighter than an answer.
    private static void ExtraWord(SampleBuffer b)
    {
        string[] run = ["C6", "E6", "G6", "C7"];
        for (var i = 0; i < run.Length; i++)
            Hit(b, Instruments.MusicBox, i * 0.055, 0.12f + (i * 0.08f), run[i], 0.45f + (i * 0.05f), (i - 1.5f) * 0.2f);
        Hit(b, Instruments.Chime, 0.165, 0.3f, "G6", 0.15f);
        Hit(b, Instruments.Chime, 0.22, 0.3f, "E7", 0.08f);
        Hit(b, Instruments.SoftPiano, 0.0, 0.5f, "C5", 0.25f);
        Hit(b, Instruments.SoftPiano, 0.0, 0.5f, "E5", 0.2f);
        Hit(b, Instruments.SoftPiano, 0.0, 0.5f, "G5", 0.18f);
    }

    // A pentatonic glissando up on chimes over a rising breath of air: something magical arrives.
    private static void Magnet(SampleBuffer b)
    {
        Instruments.Whoosh.Play(b, 0.0, 0.45f, 0f, 0.35f);
        string[] run = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6"];
        for (var i = 0; i < run.Length; i++)
        {
            var rise = i / (float)(run.Length - 1);
            Hit(b, Instruments.Chime, 0.05 + (i * 0.05), 0.1f, run[i], 0.22f + (0.18f * rise), (rise - 0.5f) * 0.6f);
        }

        Hit(b, Instruments.MusicBox, 0.5, 0.4f, "C6", 0.3f);
        Hit(b, Instruments.MusicBox, 0.5, 0.4f, "G6", 0.25f);
    }

    // A breath of air and a gently strummed major seventh: the board is ready.
    private static void LevelOpens(SampleBuffer b)
    {
        Instruments.Whoosh.Play(b, 0.0, 0.35f, 0f, 0.4f);
        string[] chord = ["C4", "E4", "G4", "B4", "E5"];
        for (var i = 0; i < chord.Length; i++)
            Hit(b, Instruments.SoftPiano, 0.15 + (i * 0.035), 0.8f, chord[i], 0.3f, (i - 2) * 0.15f);
        Hit(b, Instruments.Chime, 0.35, 0.4f, "G5", 0.2f);
    }

    // A little fanfare: an arpeggio up, a full chord with a soft kick, and a sparkle run on top.
    private static void Win(SampleBuffer b)
    {
        Hit(b, Instruments.Marimba, 0.0, 0.1f, "C5", 0.55f);
        Hit(b, Instruments.Marimba, 0.1, 0.1f, "E5", 0.6f);
        Hit(b, Instruments.Marimba, 0.2, 0.1f, "G5", 0.65f);

        const double chordAt = 0.32;
        Instruments.SoftKick.Play(b, chordAt, 0.05f, 110f, 0.5f);
        foreach (var (name, gain) in new[] { ("C4", 0.3f), ("G4", 0.28f), ("C5", 0.35f), ("E5", 0.3f), ("G5", 0.28f) })
            Hit(b, Instruments.SoftPiano, chordAt, 1.4f, name, gain);
        Hit(b, Instruments.MusicBox, chordAt, 1.0f, "C6", 0.6f);

        string[] sparkle = ["E6", "G6", "C7"];
        for (var i = 0; i < sparkle.Length; i++)
            Hit(b, Instruments.MusicBox, 0.5 + (i * 0.1), 0.5f, sparkle[i], 0.35f, (i - 1) * 0.3f);
        Hit(b, Instruments.Chime, 0.72, 0.6f, "C7", 0.12f);
        Hit(b, Instruments.Chime, 0.8, 0.6f, "G6", 0.1f);
    }
}
