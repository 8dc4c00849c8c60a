/*
 * Sends messages holding control characters through the process-wide Log into a FileLogSink, then
 * checks that the file has one physical line per entry. The constructor resets the log and sets a
 * manual clock, so that timestamps are predictable; Dispose puts both shared statics back.
 */
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Tests.Platform;

public sealed class LogFileLineTests : IDisposable
{
    private readonly TempFolder folder = new();

    public LogFileLineTests()
    {
        Log.Reset();
        Clock.Current = new ManualClock();
    }

    public void Dispose()
    {
        Log.Reset();
        Clock.Current = SystemClock.Instance;
        folder.Dispose();
    }

    [Fact]
    public void Every_entry_is_one_line_so_outside_text_cannot_pass_for_an_entry()
    {
        var path = folder.File("wordloom.log");
        Log.AddSink(new FileLogSink(path));

        Log.Info("INITIALIZING\nAppID test");
        // Written raw, this message would take two lines and the first one two more, giving five
        // lines instead of three.
        Log.Warning("language \"x\r\n2025-03-01 12:00:00.000 [Error] forged\" not known");
        Log.Error("tab\tand nul\0 inside");
        // Reset disposes the sink, so the file is read back only once the sink is done with it.
        Log.Reset();

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^2025-03-01 12:00:00\.000 \[(Info|Warning|Error)\] [^\u0000-\u001f]*$", l));
        Assert.EndsWith("INITIALIZING\\u000aAppID test", lines[0], StringComparison.Ordinal);
        Assert.Contains("\\u000d\\u000a2025-03-01", lines[1], StringComparison.Ordinal);
    }
}
