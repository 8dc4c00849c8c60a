/*
 * Covers clips whose samples are written piece by piece on a worker while a voice may already be
 * playing them, and the loop renderer that can produce music in such pieces. Prepare completes
 * once there is something to play, IsReady turns true when all of it is written, and reading
 * Samples waits for the whole clip. Writer and voice run on different threads, so tests hold the
 * writer with events or poll with a time limit before asserting. The mixer is static and is reset
 * around each test.
 */
using Wordloom.Engine.Audio;
using Wordloom.Engine.Audio.Synth;
using Wordloom.Engine.Platform;
using static Wordloom.Engine.Tests.Audio.TestClips;

namespace Wordloom.Engine.Tests.Audio;

public sealed class StreamedClipTests : IDisposable
{
    private const int Declick = AudioMixer.DeclickFrames;

    public StreamedClipTests() => AudioMixer.Reset();

    public void Dispose() => AudioMixer.Reset();

    // A mono ramp whose frame i holds i / 1000, written in two parts with a pause between them.
    private static AudioClip Ramp(int firstPart, ManualResetEventSlim resume) =>
        AudioClip.Streamed("streamed ramp", AudioMixer.SampleRate, 1, 1000, writer =>
        {
            var ramp = Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray();
            writer.Write(ramp.AsSpan(0, firstPart));
            // The producer blocks here with only the first part published, so a test that uses
            // this helper must set the event for the clip to finish.
            resume.Wait();
            writer.Write(ramp.AsSpan(firstPart));
        });

    [Fact]
    public async Task Music_is_not_made_while_the_first_frame_is_awaited_and_is_made_once_it_is_shown()
    {
        var made = 0;
        var clip = AudioClip.Streamed("held back", AudioMixer.SampleRate, 1, 100, writer =>
        {
            Interlocked.Increment(ref made);
            writer.Write(new float[100]);
        });
        FirstFrameGate.Close();
        // The gate is static, so it must be opened even when an assertion fails, or streamed clips
        // in later tests would stay held back.
        try
        {
            var playable = clip.Prepare();
            // Gives a worker that ignored the gate time to show itself before the count is read.
            Thread.Sleep(100);
            Assert.Equal((0, false), (Volatile.Read(ref made), playable.IsCompleted));
            FirstFrameGate.Open();
            await playable.WaitAsync(TimeSpan.FromSeconds(5));
            Assert.Equal(1, Volatile.Read(ref made));
        }
        finally
        {
            FirstFrameGate.Open();
        }
    }

    [Fact]
    public async Task A_long_clip_takes_its_memory_only_once_it_is_started_and_then_plays_in_full()
    {
        const int frames = AudioMixer.SampleRate * 30;
        // This counter covers the current thread only, and nothing is awaited between its two
        // readings, so they measure just the creation of the clip.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clip = AudioClip.Streamed("half a minute", AudioMixer.SampleRate, 2, frames, writer =>
        {
            var piece = new float[2 * 4410];
            // Writes 4410 stereo frames at a time; the Min shortens the last piece when the length
            // is not a multiple of that.
            for (var written = 0; written < frames; written += piece.Length / 2)
                writer.Write(piece.AsSpan(0, 2 * Math.Min(piece.Length / 2, frames - written)));
        });
        // 30 s of 16-bit stereo is over 5 MB; a clip no one has started holds none of it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);

        await clip.Prepare();
        Assert.True(clip.PlayableFrames > 0);
        Assert.Equal(frames * 2, clip.Samples.Length);
    }

    [Fact]
    public async Task A_voice_plays_what_is_written_waits_at_the_writer_without_skipping_and_goes_on_when_more_comes()
    {
        using var resume = new ManualResetEventSlim();
        var clip = Ramp(300, resume);
        await clip.Prepare();
        // Prepare finished with 300 of the 1000 frames written: enough to start a voice, but the
        // clip is not ready yet.
        Assert.Equal(300, clip.PlayableFrames);
        Assert.False(clip.IsReady);

        var voice = AudioMixer.Play(clip);
        var first = Left(Render(400));
        // It reads up to the last frame it can lean on and holds there in silence.
        Assert.Equal(298 / 1000f, first[298], 1e-4f);
        // Frame 299 is already written but has no successor to interpolate towards, so the voice
        // stops after 298 and the output from index 299 on is silent.
        Assert.All(first[299..], s => Assert.Equal(0f, s));
        Assert.True(voice.IsPlaying);

        resume.Set();
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, 5000));
        var rest = Left(Render(100));
        // Playback goes on at frame 299, although 101 silent frames were rendered meanwhile, and
        // at full level, so resuming brings no new fade-in.
        Assert.Equal(299 / 1000f, rest[0], 1e-4f);
        Assert.Equal(398 / 1000f, rest[^1], 1e-4f);
    }

    [Fact]
    public async Task The_writer_rests_a_few_seconds_ahead_of_its_voice_and_runs_to_the_end_when_every_sample_is_asked_for()
    {
        const int rate = AudioMixer.SampleRate;
        var clip = AudioClip.Streamed("long", rate, 1, 10 * rate, writer =>
        {
            var piece = new float[rate / 10];
            while (writer.FramesWritten < writer.FrameCount)
                writer.Write(piece);
        });
        // The writer is expected to stay 3 s ahead of its voice, or of the beginning while nothing
        // plays.
        var lead = (int)(3f * rate);

        await clip.Prepare();
        Assert.True(SpinWait.SpinUntil(() => clip.PlayableFrames >= lead, 5000));
        // Leaves a writer that does not rest time to run past the bound. It may exceed the lead by
        // at most one piece, a tenth of a second.
        Thread.Sleep(50);
        Assert.InRange(clip.PlayableFrames, lead, lead + (rate / 10));

        AudioMixer.Play(clip);
        // Two seconds of playback move the lead along, so the writer should now reach 5 s of the
        // 10.
        Render(2 * rate);
        Assert.True(SpinWait.SpinUntil(() => clip.PlayableFrames >= 2 * rate + lead, 5000), "the writer did not follow its voice");

        // Asking for all samples lifts the limit: the writer runs to the end without the voice
        // having to catch up.
        Assert.Equal(10 * rate, clip.Samples.Length);
        Assert.True(clip.IsReady);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_producer_that_fails_or_writes_too_little_leaves_the_clip_faulted_and_its_voice_is_dropped(bool throws)
    {
        // Only 200 of the 1000 promised frames are written. Returning early must count as a
        // failure just as throwing does.
        var clip = AudioClip.Streamed("broken", AudioMixer.SampleRate, 1, 1000, writer =>
        {
            writer.Write(new float[200]);
            if (throws)
                throw new InvalidOperationException("synthesis failed");
        });

        var voice = AudioMixer.Play(clip);
        await clip.Prepare();
        // Prepare may complete as soon as the first frames can be played, before the producer has
        // failed, so the fault is polled for.
        Assert.True(SpinWait.SpinUntil(() => clip.IsFaulted, 5000));
        Render(400);

        Assert.True(clip.IsFaulted);
        Assert.False(voice.IsPlaying);
        Assert.Throws<InvalidOperationException>(() => clip.Samples);
    }

    [Fact]
    public async Task Samples_are_kept_in_sixteen_bits_and_read_back_within_one_step_held_to_the_full_range()
    {
        // 1.5 and -3 are held to 1 and -1. 1e-6 is far below one 16-bit step, about 3e-5, and
        // becomes 0, as does NaN.
        float[] written = [0.5f, -0.25f, 1.5f, -3f, 1e-6f, float.NaN];
        var clip = AudioClip.Streamed("pcm", AudioMixer.SampleRate, 2, 3, writer => writer.Write(written, gain: 1f));
        await clip.Prepare();

        float[] expected = [0.5f, -0.25f, 1f, -1f, 0f, 0f];
        Assert.All(clip.Samples.Zip(expected), pair => Assert.Equal(pair.Second, pair.First, 1f / short.MaxValue));
    }

    [Fact]
    public async Task A_released_clip_gives_its_store_back_and_is_made_again_the_same_when_it_plays_again()
    {
        var made = 0;
        var clip = AudioClip.Streamed("track", AudioMixer.SampleRate, 1, 1000, writer =>
        {
            Interlocked.Increment(ref made);
            writer.Write(Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray());
        });
        Assert.False(clip.Release());   // nothing to give back before it starts

        var voice = AudioMixer.Play(clip, loop: true);
        await clip.Prepare();
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, 5000));
        var first = Left(Render(600));
        Assert.False(clip.Release());   // still playing
        Assert.True(clip.IsReady);

        voice.Stop();
        // Nothing has been rendered since Stop, so the voice could still be fading. Release
        // succeeds anyway and takes it out of the mixer at once, as the voice count of 0 shows.
        Assert.True(clip.Release());
        Assert.Equal((0, false, 0), (clip.PlayableFrames, clip.IsReady, AudioMixer.VoiceCount));
        Assert.False(voice.IsPlaying);

        AudioMixer.Play(clip, loop: true);
        await clip.Prepare();
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, 5000));
        // Compared without tolerance: the second generation must give exactly the same output, and
        // the count of 2 proves the samples were really made again.
        Assert.Equal(first, Left(Render(600)));
        Assert.Equal(2, Volatile.Read(ref made));
    }

    [Fact]
    public async Task Releasing_a_clip_whose_writer_rests_ahead_ends_the_writer_without_a_fault()
    {
        const int rate = AudioMixer.SampleRate;
        var writerEnded = new TaskCompletionSource();
        var clip = AudioClip.Streamed("long", rate, 1, 10 * rate, writer =>
        {
            try
            {
                var piece = new float[rate / 10];
                while (writer.FramesWritten < writer.FrameCount)
                    writer.Write(piece);
            }
            finally
            {
                // Runs however the producer leaves its loop, so the test learns of its end even if
                // a write is broken off by an exception.
                writerEnded.TrySetResult();
            }
        });
        await clip.Prepare();
        // At 3 s of 10 the writer has reached its lead and rests, so Release must wake it and not
        // just drop the store.
        Assert.True(SpinWait.SpinUntil(() => clip.PlayableFrames >= 3 * rate, 5000));

        Assert.True(clip.Release());
        // The time limit turns a writer that stays stuck into a failed test and not a hanging one.
        await writerEnded.Task.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Equal((false, 0), (clip.IsFaulted, clip.PlayableFrames));
    }

    [Fact]
    public void A_loop_rendered_in_pieces_equals_the_loop_rendered_whole_tails_folded_onto_its_start_included()
    {
        const int rate = 1000;
        var tone = new ToneInstrument { Wave = Waveform.Triangle, Envelope = new Adsr(0.01f, 0.1f, 0.6f, 0.3f) };
        var score = new Score();
        score.Play(tone, 2.9, 0.5f, 50f, 0.5f, -0.5f);   // rings 0.7 s past the end of the 3 s loop
        score.Play(tone, -0.004, 0.2f, 80f, 0.4f);      // a touch early: its first frames are the loop's last
        score.Play(tone, 1.2, 1.4f, 30f, 0.3f, 0.7f);    // longer than a piece
        score.Play(tone, 1.2, 0.1f, 120f, 0.2f);
        var frames = 3 * rate;

        // The reference: the whole score in one buffer, where wrap folds whatever falls outside
        // the 3000 frames back into the loop.
        var whole = new SampleBuffer(rate, 2, frames, wrap: true);
        score.RenderInto(whole);
        var renderer = new LoopRenderer(score, rate, 2, frames);
        var pieces = new List<float>();
        // RenderNext hands over one piece per call and returns false when none is left. The
        // callback does the collecting, so the body stays empty.
        while (renderer.RenderNext(span => pieces.AddRange(span.ToArray())))
        {
        }

        Assert.Equal(whole.Data.Length, pieces.Count);
        Assert.All(whole.Data.Zip(pieces), pair => Assert.Equal(pair.First, pair.Second, 1e-6f));
        // Equal results could also mean that both renderings lost the folded sound, so the start,
        // here the left sample of frame 5, is checked for being audible.
        Assert.True(Math.Abs(pieces[10]) > 1e-3f, "the tail of the last note is missing from the start");
    }
}
