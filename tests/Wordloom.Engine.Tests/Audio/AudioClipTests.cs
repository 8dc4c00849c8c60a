/*
 * Pins down the life of an AudioClip made from a generator: nothing runs at construction, the
 * first use of Samples or Prepare runs the generator once, and later users share the result. A
 * failure is stored in the clip and surfaces when Samples is read, while Prepare still completes
 * normally. Clips built over existing samples skip that stage, and impossible formats are refused
 * by the constructor.
 */
using Wordloom.Engine.Audio;

namespace Wordloom.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void Samples_are_made_once_on_first_use_not_when_the_clip_is_created()
    {
        var calls = 0;
        // Half a second at 100 frames per second is 50 frames, and two channels make that the 100
        // floats the generator must return.
        var clip = new AudioClip("lazy", 100, 2, 0.5f, () =>
        {
            calls++;
            return new float[100];
        });

        Assert.Equal(0, calls);
        Assert.False(clip.IsReady);
        Assert.Equal(50, clip.FrameCount);

        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(1, calls);
        Assert.True(clip.IsReady);
        Assert.Same(Task.CompletedTask, clip.Prepare());
    }

    [Fact]
    public async Task Prepare_makes_the_samples_on_a_worker_and_every_reader_shares_that_one_generation()
    {
        using var release = new ManualResetEventSlim();
        var calls = 0;
        var ranOnCallerBeforeItAwaited = false;
        var callerAwaiting = 0;
        // Taken before any await. Once the caller awaits, its thread goes back to the pool and may well be the
        // worker that picks the generation up on a busy machine; only a run before that would be synchronous.
        var callerThread = Environment.CurrentManagedThreadId;
        var clip = new AudioClip("slow", 1000, 1, 0.01f, () =>
        {
            Interlocked.Increment(ref calls);
            if (Environment.CurrentManagedThreadId == callerThread && Volatile.Read(ref callerAwaiting) == 0)
                ranOnCallerBeforeItAwaited = true;
            release.Wait();
            return new float[10];
        });

        var preparing = clip.Prepare();
        Assert.Same(preparing, clip.Prepare());
        // The generator is held back, so the clip cannot be ready, and asking whether it is must not block.
        Assert.False(clip.IsReady);
        // These readers ask while the generator is still held, so they have to wait for it. The
        // test's own thread must not read Samples before release is set, or it would wait on
        // itself.
        var readers = Enumerable.Range(0, 4).Select(_ => Task.Run(() => clip.Samples)).ToArray();

        Volatile.Write(ref callerAwaiting, 1);
        release.Set();
        await preparing;
        var seen = await Task.WhenAll(readers);

        Assert.Equal(1, calls);
        Assert.All(seen, s => Assert.Same(clip.Samples, s));
        Assert.False(ranOnCallerBeforeItAwaited);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_generator_that_fails_or_makes_the_wrong_count_leaves_the_clip_faulted_without_faulting_Prepare(bool throws)
    {
        // The clip needs 0.1 s at 100 frames per second, that is 10 mono samples, so an array of 3
        // is a wrong count and is treated like an exception.
        Func<float[]> generator = throws ? () => throw new InvalidOperationException("synthesis failed") : () => new float[3];
        var clip = new AudioClip("broken", 100, 1, 0.1f, generator);

        await clip.Prepare();

        Assert.True(clip.IsFaulted);
        Assert.False(clip.IsReady);
        Assert.Throws<InvalidOperationException>(() => clip.Samples);
    }

    [Fact]
    public void A_clip_over_existing_samples_is_ready_and_takes_its_length_from_them()
    {
        var clip = AudioClip.FromSamples("stereo", 4, 2, [0f, 0f, 1f, 1f, 2f, 2f]);

        Assert.True(clip.IsReady);
        // Six samples over two channels are 3 frames, and 3 frames at 4 per second last 0.75 s.
        // Three samples cannot be split into stereo frames, so that array is refused.
        Assert.Equal(3, clip.FrameCount);
        Assert.Equal(0.75f, clip.Length);
        Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("torn", 4, 2, [0f, 0f, 1f]));
    }

    /// <summary>
    /// Each row breaks one part of the format. NaN needs its own row because it compares false with
    /// everything, so a plain test for a negative length would let it through.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1f)]
    [InlineData(100, 0, 1f)]
    [InlineData(100, 3, 1f)]
    [InlineData(100, 1, -1f)]
    [InlineData(100, 1, float.NaN)]
    public void A_clip_with_an_impossible_format_is_refused(int sampleRate, int channels, float length) =>
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", sampleRate, channels, length, () => []));
}
