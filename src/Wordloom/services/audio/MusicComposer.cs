using Wordloom.Engine.Audio;
using Wordloom.Engine.Audio.Synth;

namespace Wordloom.Services;

/// <summary>
/// Plays a <see cref="MusicRecipe"/> into a seamless stereo loop: a pad holding each bar's chord, a bass on
/// the roots, an eighth-note arpeggio, the melody, and light percussion in the fullest section. The buffer wraps,
/// so the last bar's ringing notes fall onto the first bar and the seam cannot be heard.
/// </summary>
internal static partial class MusicComposer
{
    /// <summary>Level of the loudest sample of a track: music sits under the effects.</summary>
    public const float Peak = 0.5f;

    /// <summary>The track as a clip whose samples are made on first use.</summary>
    public static AudioClip Create(MusicRecipe recipe) =>
        SynthClip.Loop(recipe.Name, recipe.Length, Peak, buffer => Compose(buffer, recipe));

    /// <summary>Plays every layer of <paramref name="recipe"/> into <paramref name="buffer"/>.</summary>
    public static void Compose(SampleBuffer buffer, MusicRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(recipe);
        var feel = new NoiseSource(recipe.Seed);
        var melody = NoteSequence.Parse(recipe.Melody, 4);
        for (var bar = 0; bar < recipe.Bars; bar++)
        {
            var section = bar / MusicRecipe.SectionBars;
            var chord = Chord.Parse(recipe.Chords[bar % recipe.Chords.Length]);
            var barStart = bar * 4 * recipe.Beat;
            PlayPad(buffer, recipe, chord, barStart);
            PlayBass(buffer, recipe, chord, barStart, section, ref feel);
            PlayArpeggio(buffer, recipe, chord, barStart, section, ref feel);
            if (section == 2)
                PlayPercussion(buffer, recipe, barStart, ref feel);
        }

        var sectionLength = MusicRecipe.SectionBars * 4 * recipe.Beat;
        PlayMelody(buffer, recipe, melody, recipe.Lead, sectionLength, recipe.LeadGain, ref feel);
        PlayMelody(buffer, recipe, melody, recipe.SecondLead, 2 * sectionLength, recipe.LeadGain * 0.9f, ref feel);
    }

    // A few milliseconds of looseness and a little level variation: players are never exactly on the grid.
    private static double Loose(ref NoiseSource feel) => feel.Next() * 0.006;

    private static float Vary(ref NoiseSource feel, float gain) => gain * (1f + (0.12f * feel.Next()));
}
