using System.Runtime.InteropServices;
using System.Text;

namespace Wordloom.Tests.EndToEnd;

/// <summary>
/// Reads what a window on an X server shows, with Xlib's XGetImage: the pixels the player would see,
/// whatever drew them. One connection is kept for the life of the object.
/// </summary>
internal sealed class WindowPixels : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const int ZPixmap = 2;

    // XImage on 64-bit Unix: the fields read below and their byte offsets.
    private const int WidthOffset = 0;
    private const int HeightOffset = 4;
    private const int DataOffset = 16;
    private const int BytesPerLineOffset = 44;
    private const int BitsPerPixelOffset = 48;
    private const int RedMaskOffset = 56;

    // A failed request (the window not mapped yet, or gone) must not end the test process, which is
    // what Xlib's own handler does.
    private static readonly ErrorHandler IgnoreErrors = static (_, _) => 0;

    private readonly IntPtr display;

    public WindowPixels(string displayName)
    {
        _ = XSetErrorHandler(IgnoreErrors);
        display = XOpenDisplay(Encoding.UTF8.GetBytes(displayName + "\0"));
        if (display == IntPtr.Zero)
            throw new InvalidOperationException($"The X display {displayName} cannot be opened.");
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    /// <summary>A rectangle of the window's pixels, or null when it cannot be read right now.</summary>
    public WindowImage? Capture(ulong window, int left, int top, int width, int height)
    {
        var image = XGetImage(display, (nuint)window, left, top, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        if (image == IntPtr.Zero)
            return null;
        try
        {
            var w = Marshal.ReadInt32(image, WidthOffset);
            var h = Marshal.ReadInt32(image, HeightOffset);
            var stride = Marshal.ReadInt32(image, BytesPerLineOffset);
            var bits = Marshal.ReadInt32(image, BitsPerPixelOffset);
            var redMask = Marshal.ReadInt64(image, RedMaskOffset);
            if (bits != 32 || redMask != 0xFF0000)
                throw new InvalidOperationException($"Unexpected X pixel format: {bits} bits per pixel, red mask {redMask:X}.");
            var bytes = new byte[stride * h];
            Marshal.Copy(Marshal.ReadIntPtr(image, DataOffset), bytes, 0, bytes.Length);
            return new WindowImage(left, top, w, h, stride, bytes);
        }
        finally
        {
            // What XDestroyImage does for an image from XGetImage: its data, then the structure.
            _ = XFree(Marshal.ReadIntPtr(image, DataOffset));
            _ = XFree(image);
        }
    }

    public void Dispose() => _ = XCloseDisplay(display);

    [DllImport(Xlib)]
    private static extern IntPtr XOpenDisplay(byte[] name);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Xlib)]
    private static extern IntPtr XSetErrorHandler(ErrorHandler handler);

    [DllImport(Xlib)]
    private static extern IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [DllImport(Xlib)]
    private static extern int XFree(IntPtr data);
}
