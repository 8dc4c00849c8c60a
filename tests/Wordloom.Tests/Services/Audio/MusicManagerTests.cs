/*
 * Tests the music service: choosing and fading tracks, making streamed clips, the music and sound
 * switches, and overlapping effects. A helper builds the manager with two audio sources, one
 * looping for music and one for effects, and Start steps past the launch fade so that a test
 * begins with a settled track. Track changes run in stepped time, while streamed clips are
 * produced on another thread, so tests wait for those in real time. The launch track is random, so
 * tests read currentType instead of assuming one.
 */
using Wordloom.Core;
using Wordloom.Engine.Audio;
using Wordloom.Engine.Core;
using Wordloom.Services.Audio;

namespace Wordloom.Tests.Services.Audio;

public sealed class MusicManagerTests : IDisposable
{
    private readonly ServiceTestHost test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// 800 samples at 8000 Hz make 0.1 s of silence, which is enough because the tests look at
    /// state and not at sound.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, 8000, 1, new float[800]);

    private static readonly AudioClip[] Effects = [.. Enumerable.Range(0, SoundEffects.Count).Select(i => Clip("fx" + i))];

    /// <summary>
    /// The index is the numeric value of MusicManager.Type; slot 0 belongs to None and has no clip.
    /// </summary>
    private static readonly AudioClip?[] Tracks = [null, Clip("Main0"), Clip("Main1"), Clip("Main2"), Clip("Main3")];

    private static void AddMusicManager(Scene scene) => AddMusicManager(scene, Tracks);

    private static void AddMusicManager(Scene scene, AudioClip?[] tracks) => scene.CreateRoot("MusicManager").AddComponent<MusicManager>(m =>
    {
        m.audioSource = m.Node.AddComponent<AudioSource>(s => s.Loop = true);
        m.playerSound = m.Node.AddComponent<AudioSource>();
        m.SoundsBag = Effects;
        m.musicClips = tracks;
    });

    // Loads a scene with the service and lets its start-up track change finish.
    private MusicManager Start(bool music = true, bool sound = true)
    {
        // The switches must be stored before the load, since the manager reads them as it starts.
        Prefs.Music = music ? 1 : 0;
        Prefs.Sound = sound ? 1 : 0;
        test.Load(AddMusicManager);
        // The request comes at 0.05 s and the fade takes 0.5 s, so 0.7 s leaves a few frames to
        // spare.
        test.Host.StepSeconds(0.7f, 0.05f);
        return MusicManager.Instance!;
    }

    private static AudioSource Music(MusicManager m) => m.audioSource!;

    [Fact]
    public void Start_reads_the_switches_and_starts_a_random_track_after_the_five_step_fade()
    {
        Prefs.Sound = 0;
        test.Load(AddMusicManager);
        var manager = MusicManager.Instance!;
        var volumes = new List<float>();
        // The request comes with the first frame (0.05 s); the track starts 0.5 s later, at 0.55 s.
        for (var i = 0; i < 11; i++)
        {
            test.Host.Step(0.05f);
            volumes.Add(Music(manager).Volume);
            if (i == 9)
                Assert.False(Music(manager).IsPlaying);
        }

        // The fade drops by 0.2 every 0.1 s, which is two frames of 0.05 s, and so takes ten
        // frames to reach 0. In the eleventh the new track starts at full volume. Rounding hides
        // the float error of the repeated steps.
        Assert.Equal([0.8f, 0.8f, 0.6f, 0.6f, 0.4f, 0.4f, 0.2f, 0.2f, 0f, 0f, 1f], volumes.Select(v => MathF.Round(v, 2)));
        Assert.True(Music(manager).IsPlaying);
        Assert.NotEqual(MusicManager.Type.None, manager.currentType);
        Assert.Same(Tracks[(int)manager.currentType], Music(manager).Clip);
        Assert.True(manager.isMusic);
        Assert.False(manager.isSound);
        Assert.True(manager.playerSound!.Mute);
        // The time noted is that of the request in the first frame, not of the track's start half
        // a second later.
        Assert.Equal(0.05f, manager.lastMusicTime, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_streamed_track_starts_being_made_when_it_is_asked_for_not_when_the_fade_ends_and_only_with_music_on(bool music)
    {
        var made = new bool[Tracks.Length];
        AudioClip?[] streamed = [null, .. Enumerable.Range(1, 4).Select(slot => AudioClip.Streamed("Main" + slot, 8000, 1, 800, writer =>
        {
            // The writer runs on another thread, so the flag is written and read with Volatile for
            // the test to see the change.
            Volatile.Write(ref made[slot], true);
            writer.Write(new float[800]);
        }))];
        Prefs.Music = music ? 1 : 0;
        test.Load(scene => AddMusicManager(scene, streamed));

        // One frame: the track is requested; the fade that leads to its start has 0.5 s to go.
        test.Host.Step(0.05f);
        bool AnyMade() => Enumerable.Range(1, 4).Any(slot => Volatile.Read(ref made[slot]));
        // SpinUntil returns false when its time runs out. With music on it may wait up to 5 s for
        // a clip to be made; with music off the full 200 ms must pass without one.
        Assert.Equal(music, SpinWait.SpinUntil(AnyMade, music ? 5000 : 200));
        // Only the chosen track is made, not all four.
        Assert.Equal(music ? 1 : 0, made.Count(m => m));
        Assert.False(Music(MusicManager.Instance!).IsPlaying);
    }

    [Fact]
    public void The_track_switched_from_gives_its_samples_back_and_is_made_again_when_it_returns()
    {
        var made = new int[Tracks.Length];
        AudioClip?[] streamed = [null, .. Enumerable.Range(1, 4).Select(slot => AudioClip.Streamed("Main" + slot, 8000, 1, 800, writer =>
        {
            Interlocked.Increment(ref made[slot]);
            writer.Write(new float[800]);
        }))];
        test.Load(scene => AddMusicManager(scene, streamed));
        test.Host.StepSeconds(0.7f, 0.05f);
        var manager = MusicManager.Instance!;
        var first = manager.currentType;
        var firstClip = streamed[(int)first]!;
        // The first track has to be complete before the switch, or the later check for released
        // samples would prove nothing.
        Assert.True(SpinWait.SpinUntil(() => firstClip.IsReady, 5000));

        // The launch track is random, so this picks one that is certain to differ from it.
        var next = first == MusicManager.Type.Main0 ? MusicManager.Type.Main1 : MusicManager.Type.Main0;
        manager.Play(next);
        test.Host.StepSeconds(0.6f, 0.05f);
        Assert.Same(streamed[(int)next], Music(manager).Clip);
        // Once the switch is done the old clip holds no playable frames, so memory is not kept for
        // a track that is not playing.
        Assert.Equal((0, false), (firstClip.PlayableFrames, firstClip.IsReady));

        manager.Play(first);
        test.Host.StepSeconds(0.6f, 0.05f);
        Assert.True(SpinWait.SpinUntil(() => firstClip.IsReady, 5000));
        // Made once at launch and once more on its return.
        Assert.Equal(2, Volatile.Read(ref made[(int)first]));
        Assert.True(Music(manager).IsPlaying);
    }

    [Fact]
    public void With_music_off_at_launch_a_track_is_chosen_but_only_started_when_music_is_switched_on()
    {
        var manager = Start(music: false);
        Assert.NotEqual(MusicManager.Type.None, manager.currentType);
        Assert.False(Music(manager).IsPlaying);

        manager.SetMusic(true);
        Assert.Equal(1, Prefs.Music);
        // Switching music on goes through the same 0.5 s fade: at 0.45 s nothing plays yet, and
        // 0.1 s more crosses the end.
        test.Host.StepSeconds(0.45f, 0.05f);
        Assert.False(Music(manager).IsPlaying);
        test.Host.StepSeconds(0.1f, 0.05f);
        Assert.True(Music(manager).IsPlaying);
        Assert.Equal(0f, Music(manager).Time);
    }

    [Fact]
    public void Play_ignores_None_and_the_track_already_playing_but_restarts_a_stopped_one()
    {
        var manager = Start();
        var current = manager.currentType;

        manager.Play(MusicManager.Type.None);
        manager.Play(current);
        test.Host.Step(0.05f);
        // A track change would have lowered the volume to 0.8 in this frame, so 1 shows that
        // neither call began one.
        Assert.Equal(1f, Music(manager).Volume);
        Assert.True(Music(manager).IsPlaying);

        Music(manager).Stop();
        manager.Play();
        test.Host.Step(0.05f);
        // The first step of the fade shows that the stopped track was taken up again, although it
        // is still the current one.
        Assert.Equal(0.8f, Music(manager).Volume, 3);
        test.Host.StepSeconds(0.5f, 0.05f);
        Assert.True(Music(manager).IsPlaying);
        Assert.Equal(current, manager.currentType);
    }

    [Fact]
    public void SetMusic_off_silences_at_once_and_on_plays_the_current_track_again()
    {
        var manager = Start();
        var current = manager.currentType;

        manager.SetMusic(false);
        // No frame has been stepped, so switching off does not wait for a fade.
        Assert.False(Music(manager).IsPlaying);
        Assert.Equal(0, Prefs.Music);
        Assert.False(manager.IsEnabled());

        manager.SetMusic(true);
        test.Host.StepSeconds(0.55f, 0.05f);
        Assert.True(Music(manager).IsPlaying);
        Assert.Equal(current, manager.currentType);
    }

    [Fact]
    public void Effects_overlap_each_other_and_the_music_and_still_play_silently_with_sound_off()
    {
        var manager = Start();

        manager.PlaySound(SoundEffects.Tap);
        manager.PlaySound(SoundEffects.Coin, 0.5f);
        // No time passes between the calls, so the 0.1 s clips are all still counted as playing.
        Assert.Equal(2, manager.playerSound!.OneShotsPlaying);
        Assert.True(Music(manager).IsPlaying);

        manager.SetSound(false);
        Assert.Equal(0, Prefs.Sound);
        manager.PlaySound(SoundEffects.Win);
        Assert.True(manager.playerSound.Mute);
        // Sound off only mutes the source: the effect is still started and counted, and would be
        // heard if sound came back on while it played.
        Assert.Equal(3, manager.playerSound.OneShotsPlaying);

        manager.StopAllSounds();
        Assert.Equal(0, manager.playerSound.OneShotsPlaying);
    }

    [Fact]
    public void A_second_call_of_ChangeMusic_within_a_minute_is_ignored()
    {
        var manager = Start();
        var first = manager.lastMusicTime;

        // The last change was noted at 0.05 s and Start ended at 0.7 s, so this call comes at
        // about 30.7 s, inside the minute. The later one, at about 61.75 s, is 61.7 s after that
        // change and is accepted.
        test.Host.StepSeconds(30f, 0.5f);
        manager.ChangeMusic();
        test.Host.Step(0.05f);
        Assert.Equal(first, manager.lastMusicTime);
        // Full volume shows that the ignored call did not start a fade.
        Assert.Equal(1f, Music(manager).Volume);

        test.Host.StepSeconds(31f, 0.5f);
        manager.ChangeMusic();
        Assert.Equal(Time.Elapsed, manager.lastMusicTime);
    }

    [Fact]
    public void A_music_manager_built_by_a_later_scene_is_discarded_and_the_first_keeps_playing()
    {
        var manager = Start();
        var clip = Music(manager).Clip;

        // This scene brings its own manager, but the instance is already taken, so the newcomer's
        // node is removed and the scene ends up with no roots.
        var later = test.Load(AddMusicManager);
        test.Host.StepSeconds(1f, 0.05f);

        Assert.Same(manager, MusicManager.Instance);
        Assert.Empty(later.Roots);
        Assert.Same(SceneManager.PersistentScene, manager.Node.Scene);
        Assert.True(Music(manager).IsPlaying);
        Assert.Same(clip, Music(manager).Clip);
        // A restart or a fade set off by the discarded manager would show up in the clip or the
        // volume.
        Assert.Equal(1f, Music(manager).Volume);
    }
}
