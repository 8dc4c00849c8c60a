/*
 * Times a piece of work at one size and turns a series of such points into a fitted exponent and a
 * Markdown table. Measure yields one GrowthPoint, the caller gathers points into the record, and
 * AppendTo prints them with the Exponent, which is computed anew on each read.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using static Wordloom.Bench.Frames.Units;

namespace Wordloom.Bench.Growth;

/// <summary>A named series of sizes with the fitted exponent k of time ∝ size^k (least squares on the logarithms).</summary>
internal sealed record GrowthCurve(string Title, string SizeName, string ResultName, IReadOnlyList<GrowthPoint> Points)
{
    public double Exponent
    {
        get
        {
            // On logarithms a power law is a straight line with slope k: four times the seconds at
            // twice the size gives ln 4 / ln 2 = 2. Sizes and times must be above zero.
            var xs = Points.Select(p => Math.Log(p.Size)).ToArray();
            var ys = Points.Select(p => Math.Log(p.Seconds)).ToArray();
            var mx = xs.Average();
            var my = ys.Average();
            var num = xs.Zip(ys).Sum(p => (p.First - mx) * (p.Second - my));
            var den = xs.Sum(x => (x - mx) * (x - mx));
            // With a single distinct size there is no spread to fit, so the result is NaN.
            return den > 0 ? num / den : double.NaN;
        }
    }

    /// <summary>Median seconds and mean bytes of <paramref name="work"/> over <paramref name="runs"/> runs after a warm-up; <paramref name="reset"/> runs between, untimed.</summary>
    public static GrowthPoint Measure(int size, int runs, Func<int> work, Action? reset = null)
    {
        // A fifth of the runs, but at least three: 40 runs warm up with 8.
        for (var i = 0; i < Math.Max(3, runs / 5); i++)
        {
            work();
            reset?.Invoke();
        }
        var seconds = new double[runs];
        long bytes = 0;
        var result = 0;
        for (var i = 0; i < runs; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            result = work();
            seconds[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
            // Added before reset, so its allocations stay out; the counter covers this thread
            // alone.
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            reset?.Invoke();
        }
        Array.Sort(seconds);
        // With an even count this is the upper middle value: index 10 of 20.
        return new GrowthPoint(size, seconds[runs / 2], bytes / (double)runs, result);
    }

    public void AppendTo(StringBuilder text)
    {
        text.AppendLine(CultureInfo.InvariantCulture, $"{Title}: time grows as {SizeName}^{Exponent:0.00}.");
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"| {SizeName} | Median (µs) | Per unit (µs) | Allocated (KB) | Per unit (B) | {ResultName} |");
        text.AppendLine("|---:|---:|---:|---:|---:|---:|");
        foreach (var p in Points)
        {
            text.AppendLine(CultureInfo.InvariantCulture,
                $"| {p.Size} | {Micro(p.Seconds)} | {p.Seconds * 1e6 / p.Size:0.00} | {p.Bytes / 1024:0.0} | {p.Bytes / p.Size:0} | {p.Result} |");
        }
        text.AppendLine();
    }
}
