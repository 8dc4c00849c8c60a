namespace Wordloom.Engine.Audio;

/// <summary>
/// One clip sounding in the <see cref="AudioMixer"/>: a read position, a level, a loop switch. Made by
/// <see cref="AudioMixer.Play"/>; its setters are meant for the main thread and may be called while the audio
/// thread renders it. Level changes, starts and stops are smoothed over <see cref="AudioMixer.DeclickFrames"/>
/// output frames so that none of them clicks.
/// </summary>
public sealed class AudioVoice
{
    private volatile bool stopRequested;
    private volatile bool finished;
    private float volume;
    private bool muted;
    private bool loop;

    // Owned by whoever holds the mixer's lock (the renderer, or a main-thread seek).
    private double position;
    private float gain;

    internal AudioVoice(AudioClip clip, float volume, bool loop, bool muted, double startFrame)
    {
        Clip = clip;
        this.volume = ClampVolume(volume);
        this.loop = loop;
        this.muted = muted;
        position = startFrame;
    }

    /// <summary>The clip being played.</summary>
    public AudioClip Clip { get; private set; }

    /// <summary>Starts a finished voice again as a new one-off play of <paramref name="clip"/>; the caller holds the mixer's lock.</summary>
    internal void Rearm(AudioClip clip, float level, bool mute)
    {
        Clip = clip;
        volume = ClampVolume(level);
        muted = mute;
        loop = false;
        position = 0;
        gain = 0f;
        stopRequested = false;
        finished = false;
    }

    /// <summary>Level of this voice, 0 or more (1 plays the clip as it is); the master volume applies on top.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            lock (AudioMixer.Gate)
                volume = ClampVolume(value);
        }
    }

    /// <summary>A muted voice keeps advancing in silence, so unmuting picks it up where it would be.</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            lock (AudioMixer.Gate)
                muted = value;
        }
    }

    /// <summary>Whether reaching the end starts the clip again; switched off mid-play, the clip plays to its end.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            lock (AudioMixer.Gate)
                loop = value;
        }
    }

    /// <summary>
    /// True from <see cref="AudioMixer.Play"/> until the clip ends (never for a loop), <see cref="Stop"/> is
    /// called or the mixer drops the voice to make room. A voice whose samples are still being made counts as
    /// playing: it starts as soon as they exist.
    /// </summary>
    public bool IsPlaying => !stopRequested && !finished;

    /// <summary>True while none of the clip's samples are ready yet, so the voice waits in silence without advancing.</summary>
    public bool IsWaiting => Clip.PlayableFrames == 0 && IsPlaying;

    /// <summary>Seconds into the clip; setting it jumps there (clamped into the clip).</summary>
    public double Time
    {
        get
        {
            lock (AudioMixer.Gate)
                return position / Clip.SampleRate;
        }
        set
        {
            var frames = Clip.FrameCount;
            var target = double.IsFinite(value) ? Math.Clamp(value * Clip.SampleRate, 0, Math.Max(frames - 1, 0)) : 0;
            lock (AudioMixer.Gate)
            {
                position = target;
                // Jumping lands mid-wave: start again from silence so the jump does not click.
                gain = 0f;
            }
        }
    }

    /// <summary>Stops the voice: <see cref="IsPlaying"/> turns false at once, the sound fades out within a few milliseconds.</summary>
    public void Stop() => stopRequested = true;

    internal bool IsFinished => finished;

    internal bool IsStopping => stopRequested;

    /// <summary>Drops the voice at once (the mixer making room); the caller holds the mixer's lock.</summary>
    internal void Drop() => finished = true;

    /// <summary>Adds this voice's next <paramref name="output"/>.Length / 2 frames into the stereo output.</summary>
    /// <remarks>Runs on the audio thread under the mixer's lock; allocates nothing.</remarks>
    internal void MixInto(Span<float> output)
    {
        MixFrames(output);
        // The writer of a streamed clip keeps its lead on where this voice has got to.
        if (Clip.IsStreamed && !Clip.IsReady)
            Clip.NoteRead((int)position);
    }

    private void MixFrames(Span<float> output)
    {
        if (finished)
            return;
        var clip = Clip;
        var playable = clip.PlayableFrames;
        if (playable == 0)
        {
            // Never wait for synthesis here; a clip whose making failed will never sound, so let it go.
            if (clip.IsFaulted)
                finished = true;
            return;
        }

        // A streamed clip is read from its 16-bit store, the others from their float samples.
        var pcm = clip.Pcm;
        var data = pcm == null ? clip.Samples : null;
        var frames = clip.FrameCount;
        if (frames == 0)
        {
            finished = true;
            return;
        }

        // While a streamed clip is still being written the voice stops short of the writer and waits there.
        var complete = playable >= frames;
        var stereo = clip.Channels == 2;
        var step = clip.SampleRate / (double)AudioMixer.SampleRate;
        var target = stopRequested || muted ? 0f : volume;
        const float slew = 1f / AudioMixer.DeclickFrames;
        var count = output.Length / 2;
        for (var f = 0; f < count; f++)
        {
            if (gain < target)
                gain = MathF.Min(gain + slew, target);
            else if (gain > target)
                gain = MathF.Max(gain - slew, target);
            else if (stopRequested)
            {
                finished = true;
                return;
            }

            var i0 = (int)position;
            var frac = (float)(position - i0);
            var i1 = i0 + 1;
            if (!complete && i1 >= playable)
            {
                if (clip.IsFaulted)
                    finished = true;
                return;
            }

            var hasNext = true;
            if (i1 >= frames)
            {
                i1 = 0;
                // Past the last frame of a one-off play there is only silence to lean towards.
                hasNext = loop;
            }

            float left, right;
            if (stereo)
            {
                var a = Read(data, pcm, i0 * 2);
                var b = hasNext ? Read(data, pcm, i1 * 2) : 0f;
                left = a + ((b - a) * frac);
                a = Read(data, pcm, (i0 * 2) + 1);
                b = hasNext ? Read(data, pcm, (i1 * 2) + 1) : 0f;
                right = a + ((b - a) * frac);
            }
            else
            {
                var a = Read(data, pcm, i0);
                var b = hasNext ? Read(data, pcm, i1) : 0f;
                left = right = a + ((b - a) * frac);
            }

            output[f * 2] += left * gain;
            output[(f * 2) + 1] += right * gain;

            position += step;
            if (position >= frames)
            {
                if (!loop)
                {
                    finished = true;
                    return;
                }

                position %= frames;
            }
        }
    }

    private static float Read(float[]? data, short[]? pcm, int index) => data != null ? data[index] : pcm![index] * ClipStream.ToFloat;

    private static float ClampVolume(float value) => float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;
}
