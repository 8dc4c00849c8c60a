/*
 * Checks the log file that FileLogSink writes: the form of its lines, rolling over at a size cap,
 * its default place, and what happens on a full disk or after disposal. Some tests send lines
 * through the static Log, others call the sink directly. The constructor puts in a ManualClock,
 * which starts at noon on 1 March 2025, so whole lines can be compared; Dispose restores the
 * system clock.
 */
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Tests.Platform;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string path;

    public FileLogSinkTests()
    {
        Log.Reset();
        Clock.Current = new ManualClock();
        path = folder.File("wordloom.log");
    }

    [Fact]
    public void AFullDiskDetachesTheLogAndNeitherWritingNorClosingThrows()
    {
        // Linux's /dev/full refuses each write as a full disk would. Where it does not exist the
        // test passes unchecked.
        if (!File.Exists("/dev/full"))
            return;
        var sink = new FileLogSink("/dev/full");
        Log.AddSink(sink);
        try
        {
            Log.Info("a line the disk has no room for");
            Log.Info("and another");
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        // Outside the try block, so that an exception thrown while closing fails the test by
        // itself.
        sink.Dispose();
    }

    [Fact]
    public void LinesCarryTheClockTimeAndLevel()
    {
        Log.AddSink(new FileLogSink(path));

        Log.Warning("Profile key \"Coins\" holds a string");
        ((ManualClock)Clock.Current).Advance(TimeSpan.FromMilliseconds(1500));
        Log.Info("اللغة العربية");
        // The log was given the sink and the test keeps no reference to it, so the reset is what
        // lets go of the file before it is read.
        Log.Reset();

        Assert.Equal(
            ["2025-03-01 12:00:00.000 [Warning] Profile key \"Coins\" holds a string", "2025-03-01 12:00:01.500 [Info] اللغة العربية"],
            File.ReadAllLines(path));
    }

    // The wheel logs every peg it passes: a line on its way to the file must make no garbage of its own.
    [Fact]
    public void APlainLineGoesToTheFileWithoutAllocating()
    {
        using var sink = new FileLogSink(path);
        var entry = new LogEntry(LogLevel.Info, "Peg3");
        // A first write outside the measurement takes the costs that come only once.
        sink.Write(entry);

        // Counted for this thread only, so work on other threads does not disturb it. The entry is
        // made beforehand, which leaves only the sink's own garbage to be seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            sink.Write(entry);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The sink is still open, so the 101 lines, the first one and the hundred measured, must
        // reach the file without waiting for Dispose.
        Assert.Equal(101, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void LogStaysWithinTwoFilesOfTheCap()
    {
        const int cap = 1000;
        using (var sink = new FileLogSink(path, cap))
        {
            // A line has 70 characters before its end, so 500 of them pass the cap many times
            // over. The fixed width also puts the number at offset 36, where it is read below: 23
            // for the time, a space, 7 for "[Info] " and 5 for "line ".
            for (var i = 0; i < 500; i++)
                sink.Write(new LogEntry(LogLevel.Info, $"line {i:D3} " + new string('x', 30)));
        }

        var current = File.ReadAllLines(path);
        var rolled = File.ReadAllLines(path + ".1");
        Assert.True(new FileInfo(path).Length <= cap);
        // The 80 bytes extra leave room for one line beyond the cap.
        Assert.True(new FileInfo(path + ".1").Length <= cap + 80);
        Assert.EndsWith("[Info] line 499 " + new string('x', 30), current[^1], StringComparison.Ordinal);
        // The newest lines survive, in order, across the two files; the oldest are gone.
        var lines = rolled.Concat(current).Select(l => int.Parse(l.AsSpan(36, 3), System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // If the two files hold 28 lines, they must be 472 to 499 without a gap.
        Assert.Equal(Enumerable.Range(500 - lines.Length, lines.Length), lines);
        Assert.Equal(["wordloom.log", "wordloom.log.1"], folder.Names());
    }

    [Fact]
    public void OversizedFileFromAnEarlierRunIsRolledAtOpen()
    {
        File.WriteAllText(path, new string('o', 2000) + "\n");

        using (var sink = new FileLogSink(path, 1000))
            sink.Write(new LogEntry(LogLevel.Error, "fresh"));

        // The old file is moved whole, 2000 letters and the line end, and is not cut down to the
        // cap.
        Assert.Equal(2001, new FileInfo(path + ".1").Length);
        Assert.Equal(["2025-03-01 12:00:00.000 [Error] fresh"], File.ReadAllLines(path));
    }

    [Fact]
    public void LinesAreAppendedToAnEarlierRunsFile()
    {
        File.WriteAllText(path, "earlier\n");

        using (var sink = new FileLogSink(path))
            sink.Write(new LogEntry(LogLevel.Info, "later"));

        Assert.Equal(["earlier", "2025-03-01 12:00:00.000 [Info] later"], File.ReadAllLines(path));
    }

    [Fact]
    public void DefaultPathIsInTheXdgStateFolder()
    {
        var state = Path.Combine(folder.Path, "state");
        using var scope = new EnvironmentVariableScope("XDG_STATE_HOME", state);

        Assert.Equal(Path.Combine(state, "Wordloom", "wordloom.log"), FileLogSink.DefaultPath("Wordloom"));
        // Nothing here made this folder, so asking for the path has to create it.
        Assert.True(Directory.Exists(Path.Combine(state, "Wordloom")));
    }

    [Fact]
    public void WriteAfterDisposeIsRefused()
    {
        var sink = new FileLogSink(path);
        sink.Dispose();

        Assert.Throws<ObjectDisposedException>(() => sink.Write(new LogEntry(LogLevel.Info, "late")));
    }

    public void Dispose()
    {
        // Comes before the folder is deleted, so that sinks still attached to the log let go of
        // their files.
        Log.Reset();
        Clock.Current = SystemClock.Instance;
        folder.Dispose();
    }
}
