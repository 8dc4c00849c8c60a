using BenchmarkDotNet.Attributes;
using Wordloom.Engine.Audio;
using Wordloom.Engine.Audio.Synth;
using Wordloom.Launch;
using Wordloom.Services.Audio;

namespace Wordloom.Bench;

/// <summary>
/// The mixer runs on the audio thread every ~23 ms and must never allocate there; effects are made on a worker
/// the first time they are needed, and a slow one would play late.
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private readonly float[] buffer = new float[1024 * 2];

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.Reset();
        var bank = new SoundBank();
        // A busy moment: the music, a pile of overlapping effects, one of them at another rate (resampled).
        AudioMixer.Play(bank.Track(1), loop: true);
        for (var i = 0; i < 6; i++)
            AudioMixer.Play(bank.Effect(i), loop: true);
        var lowRate = AudioClip.FromSamples("low rate", 22050, 1, new float[22050]);
        AudioMixer.Play(lowRate, loop: true);
        foreach (var clip in bank.Effects.Take(6))
            clip.Prepare().Wait();
        // The whole track, so the music voice never waits for its writer while the mix is timed.
        _ = bank.Track(1).Samples;
    }

    [GlobalCleanup]
    public void Cleanup() => GameStatics.Reset();

    /// <summary>Eight voices into one 1024-frame buffer.</summary>
    [Benchmark]
    public void MixEightVoices() => AudioMixer.Render(buffer);

    /// <summary>What a track must make before it can be heard: its notes written down and its first quarter second.</summary>
    [Benchmark]
    public int TrackFirstPiece()
    {
        var recipe = MusicRecipes.All[0];
        var frames = AudioClip.FramesFor(recipe.Length, AudioClip.DefaultSampleRate);
        var renderer = new LoopRenderer(MusicComposer.Compose(recipe), AudioClip.DefaultSampleRate, 2, frames);
        var made = 0;
        renderer.RenderNext(span => made += span.Length);
        return made;
    }

    /// <summary>Making the win fanfare, the longest effect, from nothing.</summary>
    [Benchmark]
    public int SynthesizeWin() => EffectRecipes.CreateAll()[SoundEffects.Win].Samples.Length;
}
