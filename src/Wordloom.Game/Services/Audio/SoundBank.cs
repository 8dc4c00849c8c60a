using Wordloom.Engine.Audio;

namespace Wordloom.Services.Audio;

/// <summary>
/// Every sound of the game, made by code: the thirteen effects numbered as <see cref="SoundEffects"/> and the four
/// looping background tracks. The clips cost nothing until they are played (or prepared); <see cref="Shared"/>
/// keeps one set for the whole run, so a scene that is built again reuses the samples already made.
/// </summary>
public sealed class SoundBank
{
    /// <summary>How many music tracks there are.</summary>
    public const int TrackCount = 4;

    private static readonly Lazy<SoundBank> shared = new(() => new SoundBank());

    private readonly AudioClip[] effects;
    private readonly AudioClip[] tracks;
    private readonly AudioClip[] swipeTones;

    /// <summary>A new bank with its own clips (nothing is synthesised yet).</summary>
    public SoundBank()
    {
        effects = EffectRecipes.CreateAll();
        tracks = Array.ConvertAll(MusicRecipes.All, MusicComposer.Create);
        swipeTones = EffectRecipes.CreateSwipeTones();
    }

    /// <summary>The bank the game's scenes share.</summary>
    public static SoundBank Shared => shared.Value;

    /// <summary>The effects in bag order (index = effect number).</summary>
    public IReadOnlyList<AudioClip> Effects => effects;

    /// <summary>The music tracks; track t (1..4) is at index t − 1.</summary>
    public IReadOnlyList<AudioClip> Tracks => tracks;

    /// <summary>Effect number <paramref name="number"/> (see <see cref="SoundEffects"/>).</summary>
    public AudioClip Effect(int number) => effects[number];

    /// <summary>Music track <paramref name="slot"/>, 1..4 (the numbers of the music types; 0 is no music).</summary>
    public AudioClip Track(int slot)
    {
        if (slot is < 1 or > TrackCount)
            throw new ArgumentOutOfRangeException(nameof(slot), slot, "Music tracks are numbered 1 to 4.");
        return tracks[slot - 1];
    }

    /// <summary>A fresh array of the effects for a scene's sound bag, indexed by effect number.</summary>
    public AudioClip[] CreateSoundsBag() => [.. effects];

    /// <summary>A fresh array of music slots: slot 0 (no music) is empty, slots 1..4 hold the tracks.</summary>
    public AudioClip?[] CreateMusicClips() => [null, .. tracks];

    /// <summary>The rising tones of a swipe, one per letter, lowest first.</summary>
    public AudioClip[] CreateSwipeTones() => [.. swipeTones];

    /// <summary>Starts making every effect on worker threads, so that the first taps play at once.</summary>
    /// <returns>A task that completes when all of them exist (it never faults).</returns>
    public Task PrepareEffects() =>
        Task.WhenAll(Array.ConvertAll([.. effects, .. swipeTones], static e => e.Prepare()));
}
