/*
 * Checks that DesktopMotion waits for FirstFrameGate before it asks its source, and still delivers
 * the answer afterwards. Gate and source are static, so Dispose opens the one and resets the
 * other.
 */
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Tests.Platform;

public sealed class DesktopMotionTests : IDisposable
{
    public void Dispose()
    {
        FirstFrameGate.Open();
        DesktopMotion.ResetSource();
    }

    [Fact]
    public void The_desktop_is_asked_only_once_the_first_frame_is_shown_and_its_answer_still_arrives()
    {
        var asked = 0;
        // The answer may come on another thread, hence the event and the interlocked counter.
        using var reduced = new ManualResetEventSlim();
        DesktopMotion.Source = () =>
        {
            Interlocked.Increment(ref asked);
            return true;
        };
        FirstFrameGate.Close();

        DesktopMotion.StartReading(reduced.Set);
        Assert.False(reduced.Wait(150));
        Assert.Equal(0, Volatile.Read(ref asked));

        FirstFrameGate.Open();
        Assert.True(reduced.Wait(TimeSpan.FromSeconds(5)));
        Assert.Equal(1, Volatile.Read(ref asked));
    }
}
