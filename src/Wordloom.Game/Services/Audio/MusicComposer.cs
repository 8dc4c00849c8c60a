using Wordloom.Engine.Audio;
using Wordloom.Engine.Audio.Synth;

namespace Wordloom.Services.Audio;

/// <summary>
/// Writes a <see cref="MusicRecipe"/> as a seamless stereo loop: a pad holding each bar's chord, a bass on
/// the roots, an eighth-note arpeggio, the melody, and light percussion in the fullest section. The last bar's
/// ringing notes fall onto the first bar, so the seam cannot be heard. A track is made front to back while it
/// plays: the first quarter of a second is ready after a few notes, not after the whole minute.
/// </summary>
internal static partial class MusicComposer
{
    /// <summary>Level of the loudest sample of a track: music sits under the effects.</summary>
    public const float Peak = 0.5f;

    /// <summary>The track as a streamed clip, made on a worker from its first play (or <see cref="AudioClip.Prepare"/>).</summary>
    public static AudioClip Create(MusicRecipe recipe)
    {
        var frames = AudioClip.FramesFor(recipe.Length, AudioClip.DefaultSampleRate);
        return AudioClip.Streamed(recipe.Name, AudioClip.DefaultSampleRate, 2, frames, writer =>
        {
            var renderer = new LoopRenderer(Compose(recipe), AudioClip.DefaultSampleRate, 2, frames);
            while (renderer.RenderNext(writer, recipe.Level))
            {
            }
        });
    }

    /// <summary>Every note of <paramref name="recipe"/>, written down.</summary>
    public static Score Compose(MusicRecipe recipe)
    {
        var score = new Score();
        Compose(score, recipe);
        return score;
    }

    /// <summary>Writes every layer of <paramref name="recipe"/> into <paramref name="score"/>.</summary>
    public static void Compose(Score score, MusicRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(score);
        ArgumentNullException.ThrowIfNull(recipe);
        var feel = new NoiseSource(recipe.Seed);
        var melody = NoteSequence.Parse(recipe.Melody, 4);
        for (var bar = 0; bar < recipe.Bars; bar++)
        {
            var section = bar / MusicRecipe.SectionBars;
            var chord = Chord.Parse(recipe.Chords[bar % recipe.Chords.Length]);
            var barStart = bar * 4 * recipe.Beat;
            PlayPad(score, recipe, chord, barStart);
            PlayBass(score, recipe, chord, barStart, section, ref feel);
            PlayArpeggio(score, recipe, chord, barStart, section, ref feel);
            if (section == 2)
                PlayPercussion(score, recipe, barStart, ref feel);
        }

        var sectionLength = MusicRecipe.SectionBars * 4 * recipe.Beat;
        PlayMelody(score, recipe, melody, recipe.Lead, sectionLength, recipe.LeadGain, ref feel);
        PlayMelody(score, recipe, melody, recipe.SecondLead, 2 * sectionLength, recipe.LeadGain * 0.9f, ref feel);
    }

    // A few milliseconds of looseness and a little level variation: players are never exactly on the grid.
    private static double Loose(ref NoiseSource feel) => feel.Next() * 0.006;

    private static float Vary(ref NoiseSource feel, float gain) => gain * (1f + (0.12f * feel.Next()));
}
