using Wordloom.Engine.Audio.Synth;

namespace Wordloom.Services.Audio;

/// <summary>
/// What one music track is made of. The track runs in three sections of <see cref="SectionBars"/> bars over the
/// repeating <see cref="Chords"/>: a calm one (pad, bass, arpeggio), one that adds <see cref="Melody"/>, and a
/// fuller one that plays the melody again on another instrument with light percussion; then it loops.
/// </summary>
internal sealed record MusicRecipe
{
    /// <summary>Bars per section; the melody is written for one section.</summary>
    public const int SectionBars = 8;

    /// <summary>Number of sections in one pass of the loop.</summary>
    public const int Sections = 3;

    /// <summary>Track name for logs.</summary>
    public required string Name { get; init; }

    /// <summary>Beats (quarter notes) per minute.</summary>
    public required float Bpm { get; init; }

    /// <summary>One chord per bar (names as <see cref="Chord.Parse"/> reads them), repeated through the loop.</summary>
    public required string[] Chords { get; init; }

    /// <summary>The tune for one section, as <see cref="NoteSequence"/> text in 4/4.</summary>
    public required string Melody { get; init; }

    /// <summary>Which chord tone each eighth note of the arpeggio plays (0 = lowest; past the top wraps an octave up).</summary>
    public required int[] ArpPattern { get; init; }

    /// <summary>The arpeggio's instrument.</summary>
    public required IInstrument Arp { get; init; }

    /// <summary>The melody's instrument in the second section.</summary>
    public required IInstrument Lead { get; init; }

    /// <summary>The melody's instrument in the third section.</summary>
    public required IInstrument SecondLead { get; init; }

    /// <summary>MIDI note around which the pad's chords are voiced.</summary>
    public int PadCenter { get; init; } = 62;

    /// <summary>MIDI note around which the arpeggio's chords are voiced.</summary>
    public int ArpCenter { get; init; } = 70;

    /// <summary>MIDI note around which the bass roots sit.</summary>
    public int BassCenter { get; init; } = 41;

    /// <summary>Level of the arpeggio notes.</summary>
    public float ArpGain { get; init; } = 0.16f;

    /// <summary>Level of the melody notes.</summary>
    public float LeadGain { get; init; } = 0.3f;

    /// <summary>Whether the third section has a soft kick on beats 1 and 3.</summary>
    public bool Kick { get; init; }

    /// <summary>Seed of the small timing and level variations that keep the playing from sounding mechanical.</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>
    /// Scale from the mix of the notes to the track as it is played: the loudest sample of the loop then sits at
    /// <see cref="MusicComposer.Peak"/>. Fixed per track, since a track streams before its loudest bar is made.
    /// </summary>
    public float Level { get; init; } = 1f;

    /// <summary>Seconds per beat.</summary>
    public double Beat => 60.0 / Bpm;

    /// <summary>Bars in one pass of the loop.</summary>
    public int Bars => SectionBars * Sections;

    /// <summary>Seconds in one pass of the loop.</summary>
    public float Length => (float)(Bars * 4 * Beat);
}
