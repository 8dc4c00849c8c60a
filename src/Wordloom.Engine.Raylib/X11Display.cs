using System.Runtime.InteropServices;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// Asks the X server whether it takes a client before the window library is started. The library
/// draws through X11 only, and when it cannot reach a display it carries on into OpenGL and crashes
/// the process; a connection opened and closed here first lets the host say what is wrong instead.
/// </summary>
internal static class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>Null when <paramref name="name"/> names a display that accepts a connection, else why not.</summary>
    public static unsafe string? Problem(string name)
    {
        if (!NativeLibrary.TryLoad(Library, out var library))
            return $"the X11 client library ({Library}) is not installed";
        // The library stays loaded: the window library loads it next, and would otherwise map it all again.
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            return $"{Library} lacks XOpenDisplay";
        var utf8 = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        nint connection;
        fixed (byte* text = utf8)
            connection = ((delegate* unmanaged<byte*, nint>)open)(text);
        if (connection == 0)
            return $"the X display {name} cannot be opened";
        _ = ((delegate* unmanaged<nint, int>)close)(connection);
        return null;
    }
}
