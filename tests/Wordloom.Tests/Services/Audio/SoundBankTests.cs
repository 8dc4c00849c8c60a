/*
 * Checks the sounds of a SoundBank: which effect or track each number gives, whether the samples
 * are usable audio, and how a track loops and starts. SoundBankFixture prepares the clips once
 * before the tests run, so the methods here only read shared, finished samples and must not change
 * them. The checks measure raw samples through the statically imported PeakOf, RmsOf and Edge.
 * Thresholds are absolute sample values on a scale where full level is 1. The last test also
 * builds its own LoopRenderer, to compare a freshly rendered first piece with the start of the
 * prepared clip.
 */
using Wordloom.Engine.Audio;
using Wordloom.Engine.Audio.Synth;
using Wordloom.Services.Audio;
using static Wordloom.Tests.Services.Audio.SoundBankFixture;

namespace Wordloom.Tests.Services.Audio;

/// <summary>
/// xUnit creates a new instance of this class for each test case but passes in the same fixture, so
/// the costly synthesis is not repeated for each row of a theory.
/// </summary>
public sealed class SoundBankTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>
{
    private readonly SoundBank bank = fixture.Bank;

    [Fact]
    public void Creating_the_bank_makes_no_samples()
    {
        // The fixture records this before it calls Prepare; by the time a test runs the clips are
        // made, so asking the bank here would come too late.
        Assert.True(fixture.UntouchedBeforePreparing);
    }

    [Theory]
    [InlineData(0, "Coin")]
    [InlineData(1, "Tap")]
    [InlineData(2, "CorrectAnswer")]
    [InlineData(3, "Spare")]
    [InlineData(4, "WordFound")]
    [InlineData(5, "SelectionTick")]
    [InlineData(6, "Magnet")]
    [InlineData(7, "AlreadyFound")]
    [InlineData(8, "ExtraWord")]
    [InlineData(9, "WrongWord")]
    [InlineData(10, "PegTick")]
    [InlineData(11, "LevelOpens")]
    [InlineData(12, "Win")]
    public void Each_effect_number_holds_its_sound_and_the_bag_keeps_that_order(int number, string name)
    {
        Assert.Equal(name, bank.Effect(number).Name);
        var bag = bank.CreateSoundsBag();
        Assert.Equal(13, bag.Length);
        // Same compares references: the bag must hold the bank's own clip objects, not equal
        // copies, so a clip prepared through the bank is also ready in the bag.
        Assert.Same(bank.Effect(number), bag[number]);
    }

    [Fact]
    public void The_music_slots_leave_slot_zero_empty_and_hold_the_four_tracks_in_order()
    {
        // Music slots count from 1, so five entries carry four tracks and slot 0 stays null. Track
        // uses the same numbers and throws for 0 and 5 instead of wrapping or returning null.
        var slots = bank.CreateMusicClips();

        Assert.Equal(5, slots.Length);
        Assert.Null(slots[0]);
        for (var slot = 1; slot <= 4; slot++)
            Assert.Same(bank.Track(slot), slots[slot]);
        Assert.Equal(4, slots.Skip(1).Distinct().Count());
        Assert.Throws<ArgumentOutOfRangeException>(() => bank.Track(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => bank.Track(5));
    }

    /// <summary>
    /// Yields 0 to Count - 1, so an effect added to SoundEffects is put through the sample checks
    /// without a new row here.
    /// </summary>
    public static TheoryData<int> EffectNumbers => [.. Enumerable.Range(0, SoundEffects.Count)];

    [Theory]
    [MemberData(nameof(EffectNumbers))]
    public void Every_effect_is_a_short_clean_audible_mono_clip_that_starts_and_ends_in_silence(int number)
    {
        var clip = bank.Effect(number);
        var samples = clip.Samples;

        Assert.Equal((1, AudioMixer.SampleRate), (clip.Channels, clip.SampleRate));
        Assert.InRange(clip.Length, 0.03f, 2.5f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(PeakOf(samples), 0.2f, 0.9f);
        Assert.True(RmsOf(samples) > 0.01, $"{clip.Name} is nearly silent");
        // The first half millisecond must stay under 0.03, because a wave that begins at a high
        // value is heard as a click. The last 5 ms must stay under 0.01, which shows that the
        // sound has died away before the clip ends.
        Assert.True(PeakOf(Edge(clip, 0.0005f, end: false)) < 0.03f, $"{clip.Name} starts with a click");
        Assert.True(PeakOf(Edge(clip, 0.005f, end: true)) < 0.01f, $"{clip.Name} is cut off at its end");
    }

    [Fact]
    public void The_quick_repeating_effects_are_the_shortest_and_quietest()
    {
        int[] repeating = [SoundEffects.Tap, SoundEffects.SelectionTick, SoundEffects.PegTick];
        var others = Enumerable.Range(0, SoundEffects.Count).Except(repeating).Select(bank.Effect).ToArray();

        foreach (var clip in repeating.Select(bank.Effect))
        {
            Assert.True(clip.Length <= 0.1f, $"{clip.Name} lasts {clip.Length} s");
            // Each repeating effect is held against the quietest of the others: if their peaks
            // were 0.4, 0.5 and 0.7, it would have to stay below 0.4.
            Assert.True(PeakOf(clip.Samples) < others.Min(o => PeakOf(o.Samples)), $"{clip.Name} is louder than a reward");
        }
    }

    public static TheoryData<int> TrackSlots => [1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(TrackSlots))]
    public void Every_track_is_a_stereo_loop_of_about_a_minute_under_the_effects_level(int slot)
    {
        var clip = bank.Track(slot);
        var samples = clip.Samples;

        Assert.Equal((2, AudioMixer.SampleRate), (clip.Channels, clip.SampleRate));
        Assert.InRange(clip.Length, 45f, 95f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // The upper bound of 0.6 is lower than the 0.9 allowed for effects, which leaves room for
        // an effect to play over the music.
        Assert.InRange(PeakOf(samples), 0.3f, 0.6f);
        Assert.True(RmsOf(samples) > 0.02, $"{clip.Name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(TrackSlots))]
    public void Every_track_flows_from_its_last_frame_into_its_first_without_a_jump_or_a_gap(int slot)
    {
        var clip = bank.Track(slot);
        var samples = clip.Samples;

        // Across the seam the wave moves no more than it does between neighbouring frames elsewhere.
        var largestStep = 0f;
        // Stereo samples are interleaved left, right, left, right, so the previous sample of the
        // same channel is two places back and the loop starts at index 2.
        for (var i = 2; i < samples.Length; i++)
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 2]));
        for (var channel = 0; channel < 2; channel++)
        {
            // Compares a channel's first sample with its last: channel 0 reads samples[^2] and
            // channel 1 reads samples[^1], the two halves of the final frame.
            var seamStep = MathF.Abs(samples[channel] - samples[^(2 - channel)]);
            // The smaller limit counts: with a largest inner step of 0.3 the seam may still move
            // by no more than 0.02, while a very smooth track must stay within its own largest
            // step.
            Assert.True(seamStep <= MathF.Min(largestStep, 0.02f), $"{clip.Name} jumps by {seamStep} at the loop point");
        }

        // And the sound does not dip or swell around it: the last and first tenth of a second carry similar energy.
        var before = RmsOf(Edge(clip, 0.1f, end: true));
        var after = RmsOf(Edge(clip, 0.1f, end: false));
        var overall = RmsOf(samples);
        Assert.True(before > overall * 0.2 && after > overall * 0.2, $"{clip.Name} goes quiet at the loop point");
        // The ratio may lie between a third and three. The check before it has already ruled out a
        // silent ending, so this does not divide by zero.
        Assert.InRange(after / before, 1 / 3.0, 3.0);
    }

    [Theory]
    [MemberData(nameof(TrackSlots))]
    public void Every_track_is_heard_after_its_first_quarter_second_is_made_under_a_tenth_of_the_whole_work(int slot)
    {
        // Recipes are numbered from 0 and slots from 1, so slot 1 plays recipe 0.
        var recipe = MusicRecipes.All[slot - 1];
        var clip = bank.Track(slot);
        var score = MusicComposer.Compose(recipe);
        var renderer = new LoopRenderer(score, clip.SampleRate, 2, clip.FrameCount);
        // Adds up the frames each note sounds, counting overlapping notes separately: two notes of
        // 2 s played together are 4 s of work. It therefore measures synthesis effort and not the
        // length of the track.
        var whole = score.Notes.Sum(n => (long)Math.Round(n.Instrument.Sounding(n.Gate) * clip.SampleRate));

        var first = new List<float>();
        // One call renders one piece. The span is copied into the list because a span cannot be
        // kept beyond the callback.
        renderer.RenderNext(span => first.AddRange(span.ToArray()));

        Assert.True(clip.IsStreamed);
        Assert.Equal(AudioClip.FramesFor(LoopRenderer.PieceSeconds, clip.SampleRate), renderer.FramesDone);
        Assert.True(renderer.SynthesisedFrames < whole / 10, $"{clip.Name}: {renderer.SynthesisedFrames} of {whole} frames made before it sounds");
        // What the player hears first is that piece at the track's level.
        var heard = clip.Samples.AsSpan(0, first.Count);
        // The raw piece is scaled by the recipe's level and clamped to -1 to 1 before the
        // comparison, and a difference of 0.0002 is tolerated. The count covers both channels, so
        // it is twice the number of frames.
        for (var i = 0; i < first.Count; i++)
            Assert.Equal(Math.Clamp(first[i] * recipe.Level, -1f, 1f), heard[i], 2e-4f);
        Assert.True(RmsOf(heard) > 0.005, $"{clip.Name} starts in silence");
    }
}
