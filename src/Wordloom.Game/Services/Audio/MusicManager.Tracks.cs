using System.Collections;
using Wordloom.Core;
using Wordloom.Engine.Core;

namespace Wordloom.Services.Audio;

// Choosing and switching the background track.
public sealed partial class MusicManager
{
    /// <summary>Seconds that must pass between two random track changes.</summary>
    public const float MusicChangeInterval = 60.0f;

    private static readonly Type[] RandomTracks = [Type.Main1, Type.Main0, Type.Main2, Type.Main3];

    /// <summary>Plays a random track, at most once per minute.</summary>
    public void ChangeMusic()
    {
        if (Time.Elapsed - lastMusicTime > MusicChangeInterval)
        {
            Play(Utils.GetRandom(RandomTracks));
            lastMusicTime = Time.Elapsed;
        }
    }

    /// <summary>Plays the current track again (a scene control).</summary>
    public void Play() => Play(currentType);

    /// <summary>
    /// Asks for <paramref name="type"/>: nothing for <see cref="Type.None"/> or for the track that is already
    /// playing; otherwise the music fades out and the track starts 0.5 s later. Earlier requests still running
    /// are not cancelled.
    /// </summary>
    public void Play(Type type)
    {
        if (type == Type.None || audioSource == null)
            return;
        if (type == currentType && audioSource.IsPlaying)
            return;
        // The track's first seconds are made during the fade, so it sounds the moment the fade is over.
        if (isMusic && (int)type < musicClips.Length)
            _ = musicClips[(int)type]?.Prepare();
        StartRoutine(PlayNewMusic(type));
    }

    /// <summary>
    /// Lowers the music by 0.2 every 0.1 s until it is below 0.1, then switches to <paramref name="type"/> at
    /// full volume, playing only while music is on. From full volume that is five steps, 0.5 s, also when the
    /// music source was silent or stopped. The track it switches from is released.
    /// </summary>
    public IEnumerator PlayNewMusic(Type type)
    {
        var source = audioSource;
        if (source == null)
            yield break;
        while (source.Volume >= 0.1f)
        {
            source.Volume -= 0.2f;
            yield return Wait.Seconds(0.1f);
        }
        source.Stop();
        currentType = type;
        var previous = source.Clip;
        source.Clip = (int)type < musicClips.Length ? musicClips[(int)type] : null;
        // The track left behind gives its samples back (about 10 MB a minute); it is made again if it comes back.
        if (previous != null && !ReferenceEquals(previous, source.Clip))
            previous.Release();
        if (isMusic)
            source.Play();
        source.Volume = MusicLevel;
    }
}
