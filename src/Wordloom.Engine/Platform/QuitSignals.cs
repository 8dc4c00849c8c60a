using System.Runtime.InteropServices;

namespace Wordloom.Engine.Platform;

/// <summary>
/// Turns the system's requests to end the program (SIGTERM from a desktop session, a window manager or
/// <c>kill</c>; SIGINT from a terminal; SIGHUP when the terminal goes) into a quit at the end of the
/// current frame, so the game closes as if the player had quit: every write done, the profile closed.
/// </summary>
/// <remarks>
/// A second request while the first is still being served ends the program at once, as the system
/// would have without us: a game that hangs can still be stopped.
/// </remarks>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];

    private QuitSignals()
    {
    }

    /// <summary>Starts listening; dispose to give the signals back to the system.</summary>
    public static QuitSignals Install()
    {
        var signals = new QuitSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system knows every signal; the others still work.
            }
        }
        return signals;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
        registrations.Clear();
    }

    private static void Handle(PosixSignalContext context)
    {
        if (Application.QuitSignalled)
            return;
        // Only a flag here: this runs on a thread of its own, and the main loop does the rest.
        context.Cancel = true;
        Application.SignalQuit();
    }
}
