using System.Diagnostics;

namespace Wordloom.Bench.Frames;

/// <summary>
/// The process's memory at one moment: the peak resident set so far, what of the current resident set is
/// private (anonymous) and what is mapped from files (program and library code, largely shared with
/// other processes), and the managed heap after a full collection. The split comes from
/// /proc/self/status and is zero where the system does not offer it.
/// </summary>
internal readonly record struct MemorySnapshot(long PeakResident, long Anonymous, long FileBacked, long ManagedHeap)
{
    public static MemorySnapshot Take()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        long anonymous = 0, file = 0;
        if (File.Exists("/proc/self/status"))
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
                    anonymous = Kilobytes(line);
                else if (line.StartsWith("RssFile:", StringComparison.Ordinal))
                    file = Kilobytes(line);
            }
        }
        return new MemorySnapshot(self.PeakWorkingSet64, anonymous, file, GC.GetGCMemoryInfo().HeapSizeBytes);
    }

    private static long Kilobytes(string line)
    {
        var parts = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 2 && long.TryParse(parts[1], out var kb) ? kb * 1024 : 0;
    }

    public override string ToString() =>
        $"{Units.Megabytes(PeakResident)} MB peak resident (now {Units.Megabytes(Anonymous)} MB private, "
        + $"{Units.Megabytes(FileBacked)} MB mapped from program and library files; managed heap {Units.Megabytes(ManagedHeap)} MB)";
}
