namespace Wordloom.Bench.Frames;

/// <summary>Median, 99th percentile and maximum of a set of frame times, in seconds.</summary>
internal readonly record struct FrameStats(double Median, double P99, double Max)
{
    public static FrameStats Of(IEnumerable<double> seconds)
    {
        var sorted = seconds.Order().ToArray();
        if (sorted.Length == 0)
            return default;
        return new FrameStats(Percentile(sorted, 0.5), Percentile(sorted, 0.99), sorted[^1]);
    }

    /// <summary>Nearest-rank percentile of sorted values: the smallest value at or above that share of them.</summary>
    public static double Percentile(double[] sorted, double share)
    {
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
