using Wordloom.Services.Audio;

namespace Wordloom.Screens;

/// <summary>The effects the menus request, by their numbers in the sound bag.</summary>
internal static class ScreenSound
{
    public const int Coins = 0;
    public const int Tap = 1;
    public const int PegTick = 10;

    /// <summary>Plays effect <paramref name="index"/> when the audio service is up.</summary>
    public static void Play(int index) => MusicManager.Instance?.PlaySound(index);
}
