/*
 * Pins down how the static Log fans entries out to its sinks and keeps a bounded list of recent
 * ones, and how LogText makes text fit for one line. The log is shared by the whole process, so it
 * is reset before and after each test. ListSink records what it hears and BrokenSink throws, which
 * lets the tests compare exact sequences.
 */
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Tests.Platform;

public sealed class LogTests : IDisposable
{
    public LogTests() => Log.Reset();

    [Fact]
    public void LinesReachRecentAndEverySinkInOrder()
    {
        var a = new ListSink();
        var b = new ListSink();
        Log.AddSink(a);
        Log.AddSink(b);

        Log.Info("i");
        Log.RemoveSink(b);
        Log.Warning("w");
        Log.Error("e");

        LogEntry[] all = [new(LogLevel.Info, "i"), new(LogLevel.Warning, "w"), new(LogLevel.Error, "e")];
        Assert.Equal(all, Log.Recent);
        Assert.Equal(all, a.Entries);
        // Sink b was removed after the first entry, so it holds that one alone.
        Assert.Equal(all[..1], b.Entries);
    }

    [Fact]
    public void RecentDropsTheOlderHalfWhenFull()
    {
        // Writes one line more than fits. With a capacity of 100, say, the messages run from 0 to
        // 100; the last write drops 0 to 49, leaving 51 lines that start at 50.
        for (var i = 0; i <= Log.RecentCapacity; i++)
            Log.Info(i.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal((Log.RecentCapacity / 2) + 1, Log.Recent.Count);
        Assert.Equal((Log.RecentCapacity / 2).ToString(System.Globalization.CultureInfo.InvariantCulture), Log.Recent[0].Message);
        Assert.Equal(Log.RecentCapacity.ToString(System.Globalization.CultureInfo.InvariantCulture), Log.Recent[^1].Message);
    }

    [Fact]
    public void FailingSinkIsDetachedAndTheOthersHearWhy()
    {
        var good = new ListSink();
        Log.AddSink(new BrokenSink());
        Log.AddSink(good);

        Log.Info("first");
        Log.Info("second");

        // The warning arrives between the two entries because the failure shows while "first" is
        // being handed out. No second warning follows "second", since the broken sink is gone by
        // then.
        Assert.Equal(
            [new(LogLevel.Info, "first"), new(LogLevel.Warning, "Log sink BrokenSink failed and was detached."), new(LogLevel.Info, "second")],
            good.Entries);
    }

    [Fact]
    public void ResetForgetsLinesAndDisposesSinks()
    {
        var sink = new ListSink();
        Log.AddSink(sink);
        Log.Info("before");

        Log.Reset();
        Log.Info("after");

        Assert.True(sink.Disposed);
        Assert.Equal([new LogEntry(LogLevel.Info, "before")], sink.Entries);
        Assert.Equal([new LogEntry(LogLevel.Info, "after")], Log.Recent);
    }

    [Fact]
    public void PrintableEscapesControlCharactersSoNoLineCanBeForged()
    {
        // Each control character becomes a backslash, a u and four hex digits; other text,
        // including characters outside the basic plane, passes unchanged.
        Assert.Equal("a\\u000a[Error] forged\\u0000", LogText.Printable("a\n[Error] forged\0"));
        Assert.Equal("plain العربية 🧩", LogText.Printable("plain العربية 🧩"));
        Assert.Equal("(null)", LogText.Printable(null));
    }

    public void Dispose() => Log.Reset();

    private sealed class ListSink : ILogSink, IDisposable
    {
        public List<LogEntry> Entries { get; } = [];

        public bool Disposed { get; private set; }

        public void Write(LogEntry entry) => Entries.Add(entry);

        public void Dispose() => Disposed = true;
    }

    private sealed class BrokenSink : ILogSink
    {
        public void Write(LogEntry entry) => throw new IOException("disk full");
    }
}
