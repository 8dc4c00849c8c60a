namespace Wordloom.Engine.Audio;

/// <summary>
/// The software mixer every sound goes through. Voices are started and stopped from the main thread; the host
/// pulls the mix with <see cref="Render"/>, from its audio callback or its main loop, as interleaved stereo at
/// <see cref="SampleRate"/>. Voices advance only as frames are rendered, so a host that never renders (the
/// headless one) keeps every voice where it started.
/// </summary>
/// <remarks>
/// One lock guards the voice list and the voices' state; <see cref="Render"/> holds it for the length of one
/// mix, which takes microseconds and allocates nothing. The audio thread never makes samples: a voice whose
/// clip is not ready waits in silence while <see cref="AudioClip.Prepare"/> makes them on a worker.
/// </remarks>
public static partial class AudioMixer
{
    /// <summary>Output frames per second.</summary>
    public const int SampleRate = 44100;

    /// <summary>Most voices sounding at once; starting one more drops the oldest one-off sound.</summary>
    public const int MaxVoices = 32;

    /// <summary>Output frames over which a start, a stop, a jump or a level change is smoothed (about 1.5 ms).</summary>
    public const int DeclickFrames = 64;

    private static readonly List<AudioVoice> voices = new(MaxVoices);
    private static float masterVolume = 1f;

    /// <summary>The lock shared by the mixer and its voices.</summary>
    internal static Lock Gate { get; } = new();

    /// <summary>Level applied to the whole mix, 0..1.</summary>
    public static float MasterVolume
    {
        get => Volatile.Read(ref masterVolume);
        set => Volatile.Write(ref masterVolume, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f);
    }

    /// <summary>Voices in the mix, those still fading out included.</summary>
    public static int VoiceCount
    {
        get
        {
            lock (Gate)
                return voices.Count;
        }
    }

    /// <summary>
    /// Starts playing <paramref name="clip"/> and returns its voice. A clip whose samples do not exist yet is
    /// prepared on a worker and starts once they do.
    /// </summary>
    /// <param name="clip">The clip.</param>
    /// <param name="volume">Level of this voice (see <see cref="AudioVoice.Volume"/>).</param>
    /// <param name="loop">Whether the clip starts again when it ends.</param>
    /// <param name="muted">Whether the voice starts muted (it advances all the same).</param>
    /// <param name="startTime">Seconds into the clip to start from.</param>
    public static AudioVoice Play(AudioClip clip, float volume = 1f, bool loop = false, bool muted = false, double startTime = 0)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!clip.IsReady)
            _ = clip.Prepare();
        var startFrame = double.IsFinite(startTime) ? Math.Clamp(startTime * clip.SampleRate, 0, Math.Max(clip.FrameCount - 1, 0)) : 0;
        var voice = new AudioVoice(clip, volume, loop, muted, startFrame);
        lock (Gate)
            Add(voice);
        return voice;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once from its start on <paramref name="spent"/>, a finished voice its
    /// owner kept, so that a sound repeated every frame (a peg's tick) makes no new voice.
    /// </summary>
    internal static void Replay(AudioVoice spent, AudioClip clip, float volume, bool muted)
    {
        if (!clip.IsReady)
            _ = clip.Prepare();
        lock (Gate)
        {
            // A finished voice has left the list already; removing it again is only a safeguard.
            RemoveVoice(spent);
            spent.Rearm(clip, volume, muted);
            Add(spent);
        }
    }

    // The caller holds the lock.
    private static void Add(AudioVoice voice)
    {
        RemoveFinished();
        while (voices.Count >= MaxVoices)
            DropOne();
        voices.Add(voice);
    }

    /// <summary>Drops every voice at once and restores the master volume and the limiter (hosts starting, tests).</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            foreach (var voice in voices)
                voice.Drop();
            voices.Clear();
            ResetLimiter();
        }

        MasterVolume = 1f;
    }

    /// <summary>
    /// Writes the next <paramref name="interleavedStereo"/>.Length / 2 frames of the mix (left, right, left, …),
    /// replacing what the span held, and advances every voice by as many frames.
    /// </summary>
    /// <exception cref="ArgumentException">The span holds an odd number of samples.</exception>
    public static void Render(Span<float> interleavedStereo)
    {
        if (interleavedStereo.Length % 2 != 0)
            throw new ArgumentException("A stereo buffer holds whole frames (an even number of samples).", nameof(interleavedStereo));
        interleavedStereo.Clear();
        var master = MasterVolume;
        lock (Gate)
        {
            for (var i = 0; i < voices.Count; i++)
                voices[i].MixInto(interleavedStereo);

            // Removing in place keeps the list's storage: nothing is allocated on the audio thread.
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].IsFinished)
                    voices.RemoveAt(i);
            }

            Finish(interleavedStereo, master);
        }
    }

    /// <summary>
    /// Drops the voices of <paramref name="clip"/> that are fading out, unless one still plays it (then nothing
    /// changes and the answer is false). The caller holds the lock.
    /// </summary>
    internal static bool LetGoOf(AudioClip clip)
    {
        foreach (var voice in voices)
        {
            if (ReferenceEquals(voice.Clip, clip) && !voice.IsFinished && !voice.IsStopping)
                return false;
        }
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(voices[i].Clip, clip))
            {
                voices[i].Drop();
                voices.RemoveAt(i);
            }
        }
        return true;
    }

    // Room for one more: a voice already stopping goes first, then the oldest one-off sound, then the oldest of all.
    private static void DropOne()
    {
        var index = -1;
        for (var i = 0; i < voices.Count && index < 0; i++)
            if (voices[i].IsStopping)
                index = i;
        for (var i = 0; i < voices.Count && index < 0; i++)
            if (!voices[i].Loop)
                index = i;
        if (index < 0)
            index = 0;
        voices[index].Drop();
        voices.RemoveAt(index);
    }

    // Loops rather than predicates and the default comparer: each of those is made on its first use, which
    // would be in the frame of the session's first sound. The caller holds the lock.
    private static void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < voices.Count; i++)
            if (!voices[i].IsFinished)
                voices[kept++] = voices[i];
        voices.RemoveRange(kept, voices.Count - kept);
    }

    private static void RemoveVoice(AudioVoice voice)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (ReferenceEquals(voices[i], voice))
            {
                voices.RemoveAt(i);
                return;
            }
        }
    }
}
