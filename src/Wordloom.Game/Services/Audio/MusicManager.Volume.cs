using Wordloom.Core;

namespace Wordloom.Services.Audio;

// The volume sliders scale the music and the effects under their on/off switches.
public sealed partial class MusicManager
{
    /// <summary>The music's level from its slider, 0 to 1.</summary>
    public static float MusicLevel => GameSettings.MusicVolume / 100f;

    /// <summary>The effects' level from their slider, 0 to 1.</summary>
    public static float SoundLevel => GameSettings.SoundVolume / 100f;

    /// <summary>Gives both sources the levels the sliders hold.</summary>
    public void ApplyVolumes()
    {
        if (audioSource != null)
            audioSource.Volume = MusicLevel;
        if (playerSound != null)
            playerSound.Volume = SoundLevel;
    }
}
