using Wordloom.Engine.Audio.Synth;

namespace Wordloom.Services.Audio;

internal static partial class MusicComposer
{
    // The chord held through the bar; the pad's slow release overlaps the next chord so changes are legato.
    private static void PlayPad(Score score, MusicRecipe recipe, int[] chord, double barStart)
    {
        var voiced = Chord.Near(chord, recipe.PadCenter);
        var gate = (float)(4 * recipe.Beat * 0.92);
        for (var i = 0; i < voiced.Length; i++)
        {
            var pan = voiced.Length > 1 ? ((i / (float)(voiced.Length - 1)) - 0.5f) * 0.6f : 0f;
            score.Play(Instruments.Pad, barStart, gate, Note.Hz(voiced[i]), 0.09f, pan);
        }
    }

    // Roots on beats 1 and 3; the fuller sections add the fifth on the last offbeat to walk into the next bar.
    private static void PlayBass(Score score, MusicRecipe recipe, int[] chord, double barStart, int section, ref NoiseSource feel)
    {
        var root = Chord.Near([chord[0]], recipe.BassCenter)[0];
        var beat = recipe.Beat;
        var gate = (float)(beat * 1.6);
        score.Play(Instruments.Bass, barStart + Loose(ref feel), gate, Note.Hz(root), Vary(ref feel, 0.42f));
        score.Play(Instruments.Bass, barStart + (2 * beat) + Loose(ref feel), gate, Note.Hz(root), Vary(ref feel, 0.36f));
        if (section > 0)
            score.Play(Instruments.Bass, barStart + (3.5 * beat) + Loose(ref feel), (float)(beat * 0.45), Note.Hz(root + 7), Vary(ref feel, 0.26f));
    }

    // Eighth notes through the chord tones, panned gently left and right; quieter in the calm first section.
    private static void PlayArpeggio(Score score, MusicRecipe recipe, int[] chord, double barStart, int section, ref NoiseSource feel)
    {
        var tones = Chord.Near(chord, recipe.ArpCenter);
        var eighth = recipe.Beat / 2;
        var level = recipe.ArpGain * (section == 0 ? 0.85f : 1f);
        for (var step = 0; step < 8; step++)
        {
            var index = recipe.ArpPattern[step % recipe.ArpPattern.Length];
            var midi = tones[index % tones.Length] + (12 * (index / tones.Length));
            // Downbeats a touch louder, so the pattern has a pulse.
            var accent = step % 2 == 0 ? 1f : 0.8f;
            var pan = step % 2 == 0 ? -0.3f : 0.3f;
            score.Play(recipe.Arp, barStart + (step * eighth) + Loose(ref feel), (float)(eighth * 0.9), Note.Hz(midi), Vary(ref feel, level * accent), pan);
        }
    }

    // Shaker on the eighths (offbeats leaning) and, when the recipe wants it, a soft kick on 1 and 3.
    private static void PlayPercussion(Score score, MusicRecipe recipe, double barStart, ref NoiseSource feel)
    {
        var eighth = recipe.Beat / 2;
        for (var step = 0; step < 8; step++)
        {
            var level = step % 2 == 1 ? 0.07f : 0.04f;
            score.Play(Instruments.Shaker, barStart + (step * eighth) + Loose(ref feel), 0.02f, 0f, Vary(ref feel, level), 0.15f);
        }

        if (!recipe.Kick)
            return;
        score.Play(Instruments.SoftKick, barStart, 0.05f, 100f, 0.45f);
        score.Play(Instruments.SoftKick, barStart + (2 * recipe.Beat), 0.05f, 100f, 0.38f);
    }

    private static void PlayMelody(Score score, MusicRecipe recipe, NoteEvent[] melody, IInstrument lead, double offset, float gain, ref NoiseSource feel)
    {
        foreach (var note in melody)
        {
            var start = offset + (note.Start * recipe.Beat) + Loose(ref feel);
            var gate = (float)(note.Length * recipe.Beat * 0.9);
            score.Play(lead, start, gate, Note.Hz(note.Midi), Vary(ref feel, gain), 0.05f);
        }
    }
}
