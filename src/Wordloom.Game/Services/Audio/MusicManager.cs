using System.Collections;
using Wordloom.Core;
using Wordloom.Engine.Audio;
using Wordloom.Engine.Core;

namespace Wordloom.Services.Audio;

/// <summary>
/// The game's audio service: one background track at a time (chosen at random once per launch, switched
/// with a short fade) and the numbered sound effects, plus the music and sound switches of the profile.
/// The first instance lives for the whole run; a copy that a later scene builds removes itself at once.
/// </summary>
public sealed partial class MusicManager : Component
{
    /// <summary>The music tracks by slot number; <see cref="None"/> is never played.</summary>
    public enum Type
    {
        None = 0,
        Main0 = 1,
        Main1 = 2,
        Main2 = 3,
        Main3 = 4,
    }

    private static MusicManager? live;

    /// <summary>Forgets the instance of an earlier run, as a new process has none.</summary>
    internal static void ResetShared() => live = null;

    /// <summary>The sound effects by number (see <see cref="SoundEffects"/>).</summary>
    public AudioClip[] SoundsBag = [];

    /// <summary>The rising tones of a swipe, lowest first (outside the numbered bag, whose numbers are fixed).</summary>
    public AudioClip[] swipeTones = [];

    /// <summary>Plays the effects; muted while sound is off.</summary>
    public AudioSource? playerSound;

    /// <summary>The music switch (true = on).</summary>
    public bool isMusic;

    /// <summary>The sound-effect switch (true = on).</summary>
    public bool isSound;

    /// <summary>Plays the music track (set to loop where the scene is built).</summary>
    public AudioSource? audioSource;

    /// <summary>The tracks by the number of their <see cref="Type"/>; slot 0 stays empty.</summary>
    public AudioClip?[] musicClips = [];

    /// <summary>The track playing or last chosen.</summary>
    public Type currentType = Type.None;

    /// <summary>Game time of the last random track change; far in the past so the first change always happens.</summary>
    public float lastMusicTime = -2147483648.0f;

    /// <summary>The live instance.</summary>
    public static MusicManager? Instance => KeptInstance.IsLive(live) ? live : null;

    /// <inheritdoc />
    protected override void Awake()
    {
        KeptInstance.Claim(ref live, this);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        OnStart();
        ChangeMusic();
        StartRoutine(PrepareEffectsAfterFirstFrame());
    }

    // The effects are made on workers once the first frame is on screen, so they do not compete with it;
    // they are ready long before a player's first tap.
    private IEnumerator PrepareEffectsAfterFirstFrame()
    {
        yield return null;
        _ = SoundBank.Shared.PrepareEffects();
        // As many voices as the mixer sounds at once, and the one a full mixer's newest sound takes: the
        // first ticks and swipe tones of play reuse them.
        if (SoundsBag.Length > 0)
            playerSound?.PrepareOneShots(SoundsBag[0], AudioMixer.MaxVoices + 1);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (live == this)
            live = null;
    }

    /// <summary>Reads both switches from the profile.</summary>
    public void OnStart()
    {
        isMusic = Prefs.Music != 0;
        SetSound(Prefs.Sound != 0);
        ApplyVolumes();
    }

    /// <summary>Whether music is switched on.</summary>
    public bool IsEnabled() => isMusic;

    /// <summary>Applies the music switch: the current track again when on, silence at once when off.</summary>
    public void UpdateSetting()
    {
        if (audioSource == null)
            return;
        if (isMusic)
            Play(currentType);
        else
            audioSource.Stop();
    }

    /// <summary>Switches music on or off and keeps the choice in the profile.</summary>
    public void SetMusic(bool state)
    {
        Prefs.Music = state ? 1 : 0;
        isMusic = state;
        UpdateSetting();
    }

    /// <summary>The music switch of a scene control, with its tap sound.</summary>
    public void MusicClick(bool music)
    {
        SetMusic(music);
        PlaySound(SoundEffects.Tap);
    }

    /// <summary>Switches the effects on or off (muted effects still play, silently) and keeps the choice.</summary>
    public void SetSound(bool state)
    {
        Prefs.Sound = state ? 1 : 0;
        if (playerSound != null)
            playerSound.Mute = !state;
        isSound = state;
    }

    /// <summary>The sound switch of a scene control, with its tap sound.</summary>
    public void SoundClick(bool sound)
    {
        SetSound(sound);
        PlaySound(SoundEffects.Tap);
    }

    /// <summary>Plays effect <paramref name="index"/> once, over any effect already sounding.</summary>
    public void PlaySound(int index) => playerSound?.PlayOneShot(SoundsBag[index]);

    /// <summary>Plays effect <paramref name="index"/> once at <paramref name="volum"/> times the effects' level.</summary>
    public void PlaySound(int index, float volum) => playerSound?.PlayOneShot(SoundsBag[index], volum);

    /// <summary>
    /// Plays the tone of the <paramref name="letters"/>-th letter of a swipe (1 for the first), a step higher
    /// with every letter; long swipes stay on the highest.
    /// </summary>
    public void PlaySwipeTone(int letters)
    {
        if (swipeTones.Length > 0 && letters > 0)
            playerSound?.PlayOneShot(swipeTones[Math.Min(letters, swipeTones.Length) - 1]);
    }

    /// <summary>Silences every effect that is sounding.</summary>
    public void StopAllSounds() => playerSound?.Stop();
}
