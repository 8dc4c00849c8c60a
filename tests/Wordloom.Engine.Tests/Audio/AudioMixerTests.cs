/*
 * Drives the static AudioMixer by hand: tests start voices with Play, pull output with Render and
 * compare the samples with values worked out from the clip. Constant clips make levels readable,
 * while ramp clips encode the read position in the sample value, so a wrong position shows as a
 * wrong level. Output is interleaved stereo, and Left picks one channel of it. A starting voice
 * fades in over the declick frames, so most level checks call SkipDeclick first, which also moves
 * the voices on by that many frames.
 */
using Wordloom.Engine.Audio;
using static Wordloom.Engine.Tests.Audio.TestClips;

namespace Wordloom.Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private const int Declick = AudioMixer.DeclickFrames;

    /// <summary>
    /// The mixer is static and xUnit builds a new instance for each test, so resetting here and in
    /// Dispose keeps voices and master volume from leaking between tests.
    /// </summary>
    public AudioMixerTests() => AudioMixer.Reset();

    public void Dispose() => AudioMixer.Reset();

    [Fact]
    public void Overlapping_voices_sum_and_a_mono_clip_plays_on_both_channels()
    {
        AudioMixer.Play(Constant(0.2f, 1000));
        AudioMixer.Play(Constant(0.3f, 1000));
        SkipDeclick();

        var mix = Render(100);

        Assert.All(mix, s => Assert.Equal(0.5f, s, 1e-6f));
    }

    [Fact]
    public void A_start_ramps_up_over_the_declick_frames_instead_of_jumping()
    {
        AudioMixer.Play(Constant(0.5f, 1000));

        var left = Left(Render(Declick + 10));

        // One step of the ramp is 0.5 / Declick. The first sample may be at most one and a half
        // steps, which rules out a jump.
        Assert.True(left[0] < 0.5f / Declick * 1.5f);
        Assert.All(left.Zip(left.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        Assert.Equal(0.5f, left[^1], 1e-6f);
    }

    [Fact]
    public void A_stereo_clip_keeps_its_channels_apart()
    {
        AudioMixer.Play(AudioClip.FromSamples("lr", AudioMixer.SampleRate, 2, [.. Enumerable.Repeat(new[] { 0.25f, -0.5f }, 500).SelectMany(f => f)]));
        SkipDeclick();

        var mix = Render(10);

        Assert.Equal([0.25f, -0.5f, 0.25f, -0.5f], mix[..4]);
    }

    [Fact]
    public void Volume_scales_a_voice_and_a_muted_voice_goes_on_advancing_in_silence()
    {
        var loud = AudioMixer.Play(Ramp(10_000), volume: 0.5f);
        SkipDeclick();
        // Frame i of the ramp holds i / 10,000. After the skipped frames the voice reads frame
        // Declick, halved by the volume.
        Assert.Equal(0.5f * Declick / 10_000f, Render(1)[0], 1e-6f);

        loud.Muted = true;
        var silenced = Render(1000);
        // The output has two floats per frame, so 2 * Declick floats are the Declick frames in
        // which the mute fades out.
        Assert.All(silenced.Skip(2 * Declick), s => Assert.Equal(0f, s));

        loud.Muted = false;
        var back = Left(Render(Declick + 1));
        // Frames consumed before the last one rendered: Declick skipped, 1 read, 1000 muted and
        // Declick of the fade back in. A voice that paused while muted would be about 1000 frames
        // short.
        var expectedPosition = Declick + 1 + 1000 + Declick;
        Assert.Equal(0.5f * expectedPosition / 10_000f, back[^1], 1e-5f);
    }

    [Fact]
    public void A_one_off_voice_ends_with_its_clip_and_leaves_the_mix()
    {
        var voice = AudioMixer.Play(Constant(0.4f, 300));

        var mix = Left(Render(400));

        Assert.False(voice.IsPlaying);
        Assert.Equal(0, AudioMixer.VoiceCount);
        // Frame 299 is the clip's last and still at full level, so a natural end gets no fade-out.
        Assert.Equal(0.4f, mix[299], 1e-6f);
        Assert.All(mix.Skip(300), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_looping_voice_wraps_to_its_first_frame_and_keeps_playing()
    {
        // At half volume the ramp stays below the limiter's knee, so the output is the plain read position.
        var voice = AudioMixer.Play(Ramp(100), volume: 0.5f, loop: true);

        var left = Left(Render(350));

        Assert.True(voice.IsPlaying);
        // Output frame 199 is frame 99 of the second pass, 200 wraps to frame 0, and 349 is frame
        // 49 of the fourth pass.
        Assert.Equal(0.5f * 99 / 100f, left[199], 1e-6f);
        Assert.Equal(0f, left[200]);
        Assert.Equal(0.5f * 49 / 100f, left[349], 1e-6f);
    }

    [Fact]
    public void Stop_ends_the_voice_at_once_and_fades_it_out_within_the_declick_frames()
    {
        var voice = AudioMixer.Play(Constant(0.5f, 10_000));
        SkipDeclick();

        voice.Stop();
        Assert.False(voice.IsPlaying);
        var tail = Left(Render(Declick * 2));

        // The voice reports that it has ended while its fading tail is still in the mix. It leaves
        // the count once that tail has been rendered.
        Assert.True(tail[0] is > 0f and < 0.5f);
        Assert.All(tail.Skip(Declick), s => Assert.Equal(0f, s));
        Assert.Equal(0, AudioMixer.VoiceCount);
    }

    /// <summary>
    /// The expected length is clip frames times 44100 over the clip's rate: 1000 at 22050 gives
    /// 2000, 4800 at 48000 gives 4410, and an equal rate leaves 777 unchanged.
    /// </summary>
    [Theory]
    [InlineData(22050, 1000, 2000)]
    [InlineData(48000, 4800, 4410)]
    [InlineData(44100, 777, 777)]
    public void A_clip_at_another_rate_is_resampled_to_the_same_duration(int clipRate, int clipFrames, int expectedOutputFrames)
    {
        var voice = AudioMixer.Play(Constant(0.25f, clipFrames, clipRate));

        var left = Left(Render(expectedOutputFrames + 50));

        Assert.False(voice.IsPlaying);
        // The clip is constant and not zero, so counting nonzero frames measures how long it
        // sounded.
        var sounding = left.Count(s => s != 0f);
        Assert.InRange(sounding, expectedOutputFrames - 1, expectedOutputFrames + 1);
    }

    [Fact]
    public void Resampling_interpolates_between_the_clip_frames()
    {
        AudioMixer.Play(Ramp(1000, 22050));
        SkipDeclick();

        var left = Left(Render(4));

        // Output frame k reads clip position k / 2: halfway frames land between two ramp values.
        for (var i = 0; i < 4; i++)
            Assert.Equal((Declick + i) / 2f / 1000f, left[i], 1e-6f);
    }

    [Fact]
    public void However_many_loud_voices_pile_up_the_output_stays_inside_the_ceiling()
    {
        var sine = AudioClip.FromSamples("sine", AudioMixer.SampleRate, 1,
            [.. Enumerable.Range(0, 4410).Select(i => 0.9f * MathF.Sin(i * 2f * MathF.PI * 440f / AudioMixer.SampleRate))]);
        // Twelve voices at 0.9 could add up to 10.8, far beyond what the output may carry.
        for (var i = 0; i < 12; i++)
            AudioMixer.Play(i % 2 == 0 ? sine : Constant(0.9f, 4410));

        var mix = Render(4000);

        Assert.All(mix, s => Assert.True(MathF.Abs(s) < AudioMixer.Ceiling));
        // Shows that the mix really got into the bent range; silence alone would satisfy the
        // ceiling check.
        Assert.Contains(mix, s => MathF.Abs(s) > AudioMixer.Knee);
    }

    [Fact]
    public void The_soft_bend_leaves_quiet_levels_alone_and_never_turns_back()
    {
        Assert.Equal(0.5f, AudioMixer.Bend(0.5f));
        Assert.Equal(-AudioMixer.Knee, AudioMixer.Bend(-AudioMixer.Knee));
        var previous = 0f;
        // Sweeps from 0 to 3 and requires the curve not to fall, since a falling stretch would
        // fold loud peaks back and distort them.
        for (var x = 0f; x < 3f; x += 0.01f)
        {
            var y = AudioMixer.Bend(x);
            Assert.True(y >= previous && y <= AudioMixer.Ceiling);
            previous = y;
        }
    }

    [Fact]
    public void A_clip_with_broken_samples_does_not_silence_the_rest_of_the_mix()
    {
        // Any sum with NaN in it is NaN, so a bad sample kept in the mix, or in state carried
        // between renders, would spoil the other voice's level.
        AudioMixer.Play(AudioClip.FromSamples("nan", AudioMixer.SampleRate, 1, [float.NaN, float.NaN]));
        AudioMixer.Play(Constant(0.3f, 1000));
        SkipDeclick();

        Assert.All(Render(50), s => Assert.Equal(0.3f, s, 1e-6f));
    }

    [Fact]
    public void Master_volume_scales_the_whole_mix()
    {
        AudioMixer.Play(Constant(0.6f, 2000));
        AudioMixer.MasterVolume = 0.5f;
        SkipDeclick();

        Assert.All(Render(20), s => Assert.Equal(0.3f, s, 1e-6f));
        AudioMixer.MasterVolume = 7f;
        Assert.Equal(1f, AudioMixer.MasterVolume);
    }

    [Fact]
    public async Task A_voice_whose_samples_are_not_made_yet_waits_in_silence_and_then_starts_from_its_beginning()
    {
        using var release = new ManualResetEventSlim();
        var clip = new AudioClip("slow", AudioMixer.SampleRate, 1, 1000f / AudioMixer.SampleRate, () =>
        {
            release.Wait();
            return [.. Enumerable.Range(0, 1000).Select(i => i / 1000f)];
        });

        var voice = AudioMixer.Play(clip);
        Assert.True(voice.IsWaiting);
        Assert.All(Render(500), s => Assert.Equal(0f, s));

        release.Set();
        await clip.Prepare();
        Assert.False(voice.IsWaiting);
        SkipDeclick();

        // The 500 silent frames did not count as playing: the read position is Declick, not 500 +
        // Declick.
        Assert.Equal(Declick / 1000f, Render(1)[0], 1e-6f);
    }

    [Fact]
    public async Task A_voice_whose_clip_failed_is_dropped()
    {
        var clip = new AudioClip("broken", AudioMixer.SampleRate, 1, 0.01f, () => throw new InvalidOperationException("no"));
        var voice = AudioMixer.Play(clip);
        await clip.Prepare();

        // Preparing the failed clip does not throw; the voice is checked after a render, by which
        // time the mixer must have let it go.
        Render(10);

        Assert.False(voice.IsPlaying);
        Assert.Equal(0, AudioMixer.VoiceCount);
    }

    [Fact]
    public void Past_the_voice_limit_the_oldest_one_off_sound_makes_room_and_the_loops_survive()
    {
        // The loop is the oldest voice of all, so choosing by age alone would throw it out first.
        var music = AudioMixer.Play(Constant(0.01f, 1000), loop: true);
        var first = AudioMixer.Play(Constant(0.01f, 1000));
        // With the loop and the first one-off this makes MaxVoices + 7 requests, so seven one-offs
        // must give way, the earliest among them.
        for (var i = 0; i < AudioMixer.MaxVoices + 5; i++)
            AudioMixer.Play(Constant(0.01f, 1000));

        Assert.Equal(AudioMixer.MaxVoices, AudioMixer.VoiceCount);
        Assert.True(music.IsPlaying);
        Assert.False(first.IsPlaying);
    }

    [Fact]
    public void Jumping_within_a_voice_moves_its_read_position()
    {
        var voice = AudioMixer.Play(Ramp(1000));
        // Time is in seconds, so 500 / SampleRate means frame 500. Rendering Declick + 1 frames
        // then leaves the voice at 500 + Declick + 1.
        voice.Time = 500.0 / AudioMixer.SampleRate;
        SkipDeclick();

        Assert.Equal((500 + Declick) / 1000f, Render(1)[0], 1e-6f);
        Assert.Equal((500 + Declick + 1) / (double)AudioMixer.SampleRate, voice.Time, 1e-9);
    }
    /// <summary>
    /// A frame is two floats, so a buffer of three cannot hold whole frames.
    /// </summary>
    [Fact]
    public void A_buffer_of_torn_frames_is_refused() =>
        Assert.Throws<ArgumentException>(() => AudioMixer.Render(new float[3]));
}
