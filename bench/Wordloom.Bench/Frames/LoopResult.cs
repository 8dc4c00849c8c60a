namespace Wordloom.Bench.Frames;

/// <summary>The measured frames of one looping scenario and the collections the runtime made during them.</summary>
internal sealed record LoopResult(string Scenario, string Activity, FrameSample[] Samples, int Gen0, int Gen1, int Gen2)
{
    public FrameStats Update => FrameStats.Of(Samples.Select(s => s.UpdateSeconds));

    public FrameStats Total => FrameStats.Of(Samples.Select(s => s.TotalSeconds));

    /// <summary>Main-thread CPU time per frame (NaN statistics where it was not measured).</summary>
    public FrameStats Cpu => FrameStats.Of(Samples.Select(s => s.CpuSeconds));

    public double MeanAllocatedBytes => Samples.Average(s => (double)s.AllocatedBytes);

    public long MaxAllocatedBytes => Samples.Max(s => s.AllocatedBytes);

    /// <summary>Frames in which the main thread allocated nothing.</summary>
    public int FramesWithoutAllocation => Samples.Count(s => s.AllocatedBytes == 0);
}
