using Wordloom.Engine.Audio;
using Wordloom.Services.Audio;

namespace Wordloom.Tests.Services.Audio;

/// <summary>Hears which numbered sound effect a scene asks for, one number at a time.</summary>
internal static class EffectListener
{
    /// <summary>
    /// From now on only sound effect <paramref name="number"/> makes a sound; <see cref="Heard"/> counts
    /// how often it was asked for since.
    /// </summary>
    public static void Listen(int number)
    {
        var music = MusicManager.Instance!;
        music.playerSound!.Stop();
        var bag = new AudioClip[music.SoundsBag.Length];
        bag[number] = new AudioClip("effect" + number, 8000, 1, 0.5f, () => new float[4000]);
        music.SoundsBag = bag;
        music.swipeTones = [];
    }

    /// <summary>From now on only the swipe tones make a sound; <see cref="Heard"/> counts them.</summary>
    public static void ListenToSwipeTones()
    {
        var music = MusicManager.Instance!;
        music.playerSound!.Stop();
        music.SoundsBag = new AudioClip[music.SoundsBag.Length];
        music.swipeTones = [.. Enumerable.Range(0, 4).Select(i => new AudioClip("tone" + i, 8000, 1, 0.5f, () => new float[4000]))];
    }

    /// <summary>How often the effect listened for was asked for.</summary>
    public static int Heard => MusicManager.Instance!.playerSound!.OneShotsPlaying;
}
