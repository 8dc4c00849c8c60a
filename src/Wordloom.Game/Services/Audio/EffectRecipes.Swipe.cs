using Wordloom.Engine.Audio;
using Wordloom.Engine.Audio.Synth;

namespace Wordloom.Services.Audio;

internal static partial class EffectRecipes
{
    // A major pentatonic climb: any run of neighbours sounds sweet, and a long word keeps rising.
    private static readonly string[] swipeNotes = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6"];

    /// <summary>One soft bell per letter of a swipe, each a step above the one before.</summary>
    public static AudioClip[] CreateSwipeTones() =>
        Array.ConvertAll(swipeNotes, static note => SynthClip.Effect("SwipeTone" + note, 0.3f, 0.4f, b =>
        {
            Hit(b, Instruments.Kalimba, 0.0, 0.05f, note, 0.7f);
            Hit(b, Instruments.Marimba, 0.0, 0.03f, note, 0.25f);
        }));
}
