using Wordloom.Engine.Core;

namespace Wordloom.Engine.Audio;

/// <summary>
/// Plays clips through the <see cref="AudioMixer"/>: one main clip (<see cref="Clip"/>, <see cref="Play"/>,
/// <see cref="Loop"/>, <see cref="Time"/>) and any number of overlapping one-off sounds
/// (<see cref="PlayOneShot"/>). <see cref="Volume"/> and <see cref="Mute"/> apply to all of them.
/// </summary>
/// <remarks>
/// Main thread only. <see cref="Stop"/> silences everything the source plays, one-shots included, since a
/// source is the unit the game switches off; disabling or destroying the source stops it the same way, and a
/// source that is not active and enabled refuses to start anything.
/// </remarks>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private bool mute;
    private bool loop;
    private double startTime;
    private AudioVoice? main;
    private List<(AudioVoice Voice, float Scale)> oneShots = [];

    /// <summary>The main clip. Changing it stops the main clip that is playing; one-shots carry on.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            StopMain();
            clip = value;
            startTime = 0;
        }
    }

    /// <summary>Level of everything this source plays, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (main != null)
                main.Volume = volume;
            foreach (var (voice, scale) in oneShots)
                voice.Volume = volume * scale;
        }
    }

    /// <summary>Silences everything this source plays; muted sounds go on advancing and can still be started.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (main != null)
                main.Muted = value;
            foreach (var (voice, _) in oneShots)
                voice.Muted = value;
        }
    }

    /// <summary>Whether the main clip starts again when it ends; applies at once to a clip that is playing.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (main != null)
                main.Loop = value;
        }
    }

    /// <summary>
    /// True while the main clip plays (also while it waits for its samples to be made); one-shots do not count.
    /// With no host rendering audio, a clip never reaches its end, so this stays true until <see cref="Stop"/>.
    /// </summary>
    public bool IsPlaying => main?.IsPlaying == true;

    /// <summary>
    /// Seconds into the main clip. Set while playing, it jumps there; set while stopped, the next
    /// <see cref="Play"/> starts there (then it is back to 0).
    /// </summary>
    public float Time
    {
        get => main is { IsPlaying: true } ? (float)main.Time : (float)startTime;
        set
        {
            var seconds = float.IsFinite(value) ? Math.Clamp(value, 0f, clip?.Length ?? 0f) : 0f;
            if (main is { IsPlaying: true })
                main.Time = seconds;
            else
                startTime = seconds;
        }
    }

    /// <summary>How many one-shots of this source are still sounding (or waiting for their samples).</summary>
    public int OneShotsPlaying
    {
        get
        {
            var playing = 0;
            foreach (var (voice, _) in oneShots)
                if (voice.IsPlaying)
                    playing++;
            return playing;
        }
    }

    /// <summary>Plays the main clip from the start (or from a <see cref="Time"/> set while stopped), restarting it if it plays.</summary>
    public void Play()
    {
        if (clip == null || !IsActiveAndEnabled)
            return;
        StopMain();
        main = AudioMixer.Play(clip, volume, loop, mute, startTime);
        startTime = 0;
    }

    /// <summary>
    /// Plays <paramref name="oneShot"/> once on top of whatever the source plays, at <see cref="Volume"/> ×
    /// <paramref name="volumeScale"/>. It overlaps earlier one-shots and leaves the main clip alone. A missing clip
    /// plays nothing.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !IsActiveAndEnabled)
            return;
        var scale = float.IsFinite(volumeScale) ? MathF.Max(volumeScale, 0f) : 0f;
        // A finished one-shot is only ever held here, so its voice is played again instead of a new one.
        var spent = FirstFinishedOneShot();
        if (spent < 0)
        {
            oneShots.Add((AudioMixer.Play(oneShot, volume * scale, false, mute), scale));
            return;
        }
        var voice = oneShots[spent].Voice;
        AudioMixer.Replay(voice, oneShot, volume * scale, mute);
        oneShots[spent] = (voice, scale);
    }

    // A loop rather than a predicate: the first call of a lambda makes its delegate, in the frame of the
    // session's first sound.
    private int FirstFinishedOneShot()
    {
        for (var i = 0; i < oneShots.Count; i++)
            if (oneShots[i].Voice.IsFinished)
                return i;
        return -1;
    }

    /// <summary>
    /// Makes spent one-shot voices up to <paramref name="count"/> ahead of play (after a scene's first frame,
    /// say), so the first overlapping sounds play on them instead of making voices in the frames they sound.
    /// <paramref name="clip"/> is any clip: each play names its own.
    /// </summary>
    public void PrepareOneShots(AudioClip clip, int count)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (oneShots.Capacity < count)
            oneShots.Capacity = count;
        while (oneShots.Count < count)
        {
            var spare = new AudioVoice(clip, 0f, loop: false, muted: true, startFrame: 0);
            spare.Drop();
            oneShots.Add((spare, 0f));
        }
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var (voice, _) in oneShots)
            voice.Stop();
        oneShots.Clear();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc />
    protected internal override void OnDestroy() => Stop();

    /// <inheritdoc />
    protected internal override void OnCloned()
    {
        // A copy of a template starts silent: the voices belong to the original.
        main = null;
        oneShots = [];
        startTime = 0;
    }

    private void StopMain()
    {
        main?.Stop();
        main = null;
    }
}
