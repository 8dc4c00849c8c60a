using System.Runtime.InteropServices;

namespace Wordloom.Support.Display;

/// <summary>
/// DISPLAY for this process, in both copies of the environment: the native window library reads the
/// process environment, which a managed change alone does not reach.
/// </summary>
public static class DisplayVariable
{
    private const string Name = "DISPLAY";

    /// <summary>True when the session has a display of its own (X or Wayland).</summary>
    public static bool SessionHasOne =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Name))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The managed DISPLAY, or null.</summary>
    public static string? Value => Environment.GetEnvironmentVariable(Name);

    /// <summary>Points both copies at <paramref name="display"/>; null leaves them as they are.</summary>
    public static void Set(string? display)
    {
        if (display is null)
            return;
        Environment.SetEnvironmentVariable(Name, display);
        if (!OperatingSystem.IsWindows())
            _ = setenv(Utf8(Name), Utf8(display), 1);
    }

    /// <summary>Removes DISPLAY from both copies.</summary>
    public static void Clear()
    {
        Environment.SetEnvironmentVariable(Name, null);
        if (!OperatingSystem.IsWindows())
            _ = unsetenv(Utf8(Name));
    }

    private static byte[] Utf8(string s) => System.Text.Encoding.UTF8.GetBytes(s + "\0");

    // Raw zero-terminated UTF-8 bytes: libc takes them as they are.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int setenv(byte[] name, byte[] value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int unsetenv(byte[] name);
}
