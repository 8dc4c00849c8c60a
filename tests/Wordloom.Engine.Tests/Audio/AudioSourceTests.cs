/*
 * Tests the AudioSource component on a node in a scene run by a headless host, reading its effect
 * from the mixer's output. A source has one main clip, controlled by Play, Time and Loop, and any
 * number of overlapping one-shots; volume, mute, Stop and being disabled act on both kinds. Level
 * renders past the start or stop fade and returns one sample, so it moves the sounding voices
 * forward as well as measuring them.
 */
using Wordloom.Engine.Audio;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using static Wordloom.Engine.Tests.Audio.TestClips;

namespace Wordloom.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node speaker;
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        // The scene must be registered before the host loads index 0. Loading runs the builder,
        // and only then does the active scene hold the speaker node looked up below.
        SceneManager.Register(0, "audio", scene => scene.CreateRoot("speaker").AddComponent<AudioSource>());
        host.LoadScene(0);
        speaker = SceneManager.ActiveScene!.Roots[0];
        source = speaker.GetComponent<AudioSource>()!;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives the left sample after the declick frames, so fades begun just before the call are
    /// over. Each call consumes Declick + 1 frames, which the position checks below have to count.
    /// </summary>
    private static float Level()
    {
        SkipDeclick();
        return Render(1)[0];
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip_and_do_not_count_as_playing()
    {
        source.PlayOneShot(Constant(0.2f, 5000));
        source.PlayOneShot(Constant(0.2f, 5000));
        Assert.False(source.IsPlaying);

        source.Clip = Constant(0.1f, 5000);
        source.Play();

        Assert.True(source.IsPlaying);
        Assert.Equal(2, source.OneShotsPlaying);
        // 0.2 + 0.2 + 0.1: both one-shots and the main clip sound together.
        Assert.Equal(0.5f, Level(), 1e-6f);
    }

    [Fact]
    public void Volume_applies_to_the_main_clip_and_to_every_one_shot_with_its_own_scale()
    {
        source.Clip = Constant(0.4f, 5000);
        source.Play();
        source.PlayOneShot(Constant(0.4f, 5000), 0.5f);

        source.Volume = 0.5f;

        // The volume was changed after both sounds started, so it must reach running voices: 0.2
        // from the main clip plus 0.1 from the one-shot with its own 0.5 scale.
        Assert.Equal((0.4f * 0.5f) + (0.4f * 0.5f * 0.5f), Level(), 1e-6f);
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void A_muted_source_still_takes_requests_and_plays_them_silently()
    {
        source.Mute = true;
        source.Clip = Constant(0.4f, 5000);
        source.Play();
        source.PlayOneShot(Constant(0.4f, 5000));

        Assert.Equal(0f, Level());
        Assert.True(source.IsPlaying);
        Assert.Equal(1, source.OneShotsPlaying);

        source.Mute = false;
        // Both clips return at 0.4 each, so muting neither stopped them nor dropped the requests
        // made while it was on.
        Assert.Equal(0.8f, Level(), 1e-6f);
    }

    [Fact]
    public void Stop_silences_the_main_clip_and_the_one_shots()
    {
        // At 50,000 frames the clips far outlast what is rendered here, so silence can come only
        // from Stop.
        source.Clip = Constant(0.4f, 50_000);
        source.Play();
        source.PlayOneShot(Constant(0.4f, 50_000));
        SkipDeclick();

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotsPlaying);
        // This has to come before the voice count: rendering past the fade is what lets the
        // stopped voices leave the mixer.
        Assert.Equal(0f, Level());
        Assert.Equal(0, AudioMixer.VoiceCount);
    }

    [Fact]
    public void Play_restarts_the_main_clip_from_its_beginning()
    {
        source.Clip = Ramp(10_000);
        source.Play();
        Render(3000);

        source.Play();

        // The position is counted from the restart, without the 3000 frames rendered earlier. The
        // replaced voice has faded out during this call, which leaves one.
        Assert.Equal(AudioMixer.DeclickFrames / 10_000f, Level(), 1e-6f);
        Assert.Equal(1, AudioMixer.VoiceCount);
    }

    [Fact]
    public void A_time_set_while_stopped_is_where_the_next_play_starts()
    {
        source.Clip = Ramp(44_100);
        source.Time = 0.5f;
        Assert.Equal(0.5f, source.Time);

        source.Play();

        // Half a second into a clip of 44,100 frames per second is frame 22,050, and Level then
        // skips the declick frames before it reads.
        Assert.Equal((22_050 + AudioMixer.DeclickFrames) / 44_100f, Level(), 1e-6f);
        Assert.Equal((22_050 + AudioMixer.DeclickFrames + 1) / 44_100f, source.Time, 1e-5f);
    }

    [Fact]
    public void Loop_switched_on_mid_play_makes_the_clip_wrap()
    {
        source.Clip = Constant(0.3f, 200);
        source.Play();
        // The flag must reach the voice already running. The 1000 frames rendered next pass
        // through the 200-frame clip five times.
        source.Loop = true;

        Render(1000);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, Render(1)[0], 1e-6f);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one_but_not_the_one_shots()
    {
        source.Clip = Constant(0.3f, 5000);
        source.Play();
        source.PlayOneShot(Constant(0.2f, 5000));

        source.Clip = Constant(0.1f, 5000);

        Assert.False(source.IsPlaying);
        // Only the one-shot is left: the old 0.3 clip has stopped, and assigning the 0.1 clip did
        // not start it.
        Assert.Equal(0.2f, Level(), 1e-6f);
    }

    public static TheoryData<string> WaysToSilence => ["disable component", "hide node", "destroy node"];

    [Theory]
    [MemberData(nameof(WaysToSilence))]
    public void Disabling_hiding_or_destroying_the_source_stops_everything_and_a_disabled_source_refuses_to_play(string how)
    {
        source.Clip = Constant(0.4f, 50_000);
        source.Play();
        source.PlayOneShot(Constant(0.4f, 50_000));

        switch (how)
        {
            case "disable component":
                source.Enabled = false;
                break;
            case "hide node":
                speaker.SetActive(false);
                break;
            default:
                Node.Destroy(speaker);
                break;
        }

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, Level());
        // The Level call above rendered the old voices away, so a voice count of zero at the end
        // shows that these two requests added nothing.
        source.Play();
        source.PlayOneShot(Constant(0.4f, 50_000));
        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioMixer.VoiceCount);
    }

    [Fact]
    public void A_copy_of_a_playing_source_starts_silent()
    {
        source.Clip = Constant(0.4f, 50_000);
        source.Play();

        var copy = Node.Instantiate(speaker).GetComponent<AudioSource>()!;

        Assert.False(copy.IsPlaying);
        Assert.Same(source.Clip, copy.Clip);
        // Stopping the copy must leave the first source playing, which proves the two share the
        // clip but not the voice.
        copy.Stop();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_missing_clip_plays_nothing()
    {
        source.Play();
        source.PlayOneShot(null);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioMixer.VoiceCount);
    }

    [Fact]
    public void A_one_shot_played_after_the_last_one_ended_sounds_from_its_start_at_its_own_level()
    {
        source.PlayOneShot(Constant(0.2f, 50));
        // 400 frames outlast the 50-frame clip, so the one-shot ends on its own.
        Render(400);
        Assert.Equal(0, source.OneShotsPlaying);

        // The ended sound's voice is taken again: it must start over with the new clip and scale.
        source.PlayOneShot(Constant(0.3f, 5000), 0.5f);

        Assert.Equal(1, source.OneShotsPlaying);
        Assert.Equal(1, AudioMixer.VoiceCount);
        // 0.3 times the new scale of 0.5. A level or position left over from the ended sound would
        // change this.
        Assert.Equal(0.15f, Level(), 1e-6f);
    }
}
