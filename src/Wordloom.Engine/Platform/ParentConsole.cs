using System.Runtime.InteropServices;

namespace Wordloom.Engine.Platform;

/// <summary>
/// On Windows the game is a windowed program, so starting it from Explorer opens no console beside it.
/// Started from a command prompt, it borrows that prompt's console, so --help, --version and messages
/// still reach the player. Elsewhere, and when the output is already redirected, nothing changes.
/// </summary>
public static partial class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StandardOutput = -11;

    /// <summary>Attaches to the console of the program that started the game, if it has one and the output goes nowhere yet.</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows() || GetStdHandle(StandardOutput) != 0)
            return;
        _ = AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
