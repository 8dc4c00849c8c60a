using Wordloom.Engine.Audio;
using Wordloom.Services.Audio;

namespace Wordloom.Tests.Services.Audio;

/// <summary>One bank whose every clip is made once, in parallel, for the whole test class.</summary>
public sealed class SoundBankFixture
{
    public SoundBankFixture()
    {
        Bank = new SoundBank();
        UntouchedBeforePreparing = Bank.Effects.Concat(Bank.Tracks).All(c => !c.IsReady);
        Task.WaitAll([.. Bank.Effects.Concat(Bank.Tracks).Select(c => c.Prepare())]);
    }

    public SoundBank Bank { get; }

    /// <summary>Whether creating the bank left every clip unmade.</summary>
    public bool UntouchedBeforePreparing { get; }

    /// <summary>The largest absolute sample of a stretch of a clip.</summary>
    public static float PeakOf(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Root mean square of a stretch of a clip.</summary>
    public static double RmsOf(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return samples.IsEmpty ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The samples of the first or last <paramref name="seconds"/> of a clip.</summary>
    public static ReadOnlySpan<float> Edge(AudioClip clip, float seconds, bool end)
    {
        var count = AudioClip.FramesFor(seconds, clip.SampleRate) * clip.Channels;
        var all = clip.Samples.AsSpan();
        return end ? all[^count..] : all[..count];
    }
}
