using Raylib_cs;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// Reads a PNG with the window library's own decoder, so files we write for desktops and packages are
/// checked by the same code that loads images in the window.
/// </summary>
public static class PngReader
{
    /// <summary>The image's size and its pixels as RGBA bytes, row by row; null when the decoder cannot read it.</summary>
    public static (int Width, int Height, byte[] Rgba)? Read(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        Image image;
        unsafe
        {
            fixed (byte* data = png)
            fixed (byte* type = ".png\0"u8)
                image = Raylib_cs.Raylib.LoadImageFromMemory((sbyte*)type, data, png.Length);
        }
        if (image.Width <= 0 || image.Height <= 0)
            return null;
        try
        {
            var rgba = new byte[image.Width * image.Height * 4];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    var at = ((y * image.Width) + x) * 4;
                    (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (c.R, c.G, c.B, c.A);
                }
            }
            return (image.Width, image.Height, rgba);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
