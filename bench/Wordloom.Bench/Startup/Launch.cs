namespace Wordloom.Bench.Startup;

/// <summary>
/// One launch: for each marker line that arrived, the seconds from just before the process was started to its
/// arrival (the launcher's clock), and the process's own CPU milliseconds printed on it.
/// </summary>
internal sealed record Launch(IReadOnlyDictionary<string, (double Seconds, double CpuMilliseconds)> Lines, long PeakResidentKilobytes)
{
    public double Seconds(string marker) => Lines.TryGetValue(marker, out var line) ? line.Seconds : double.NaN;

    public double Cpu(string marker) => Lines.TryGetValue(marker, out var line) ? line.CpuMilliseconds / 1e3 : double.NaN;
}
