using Wordloom.Engine.Graphics.Raster;

namespace Wordloom.Engine.Graphics;

/// <summary>An application's icon, the same art as its window's, painted at any size without a window for desktop menus and packages.</summary>
public static class AppIcon
{
    /// <summary>The icon as a <paramref name="size"/> × <paramref name="size"/> PNG with a transparent background.</summary>
    public static byte[] Png(IconArt art, int size)
    {
        // Fewer samples for the largest sizes keep the memory of a 1024 px icon near that of a 512 px one.
        var canvas = new PixelCanvas(size, size, size / art.Size, samples: size > 512 ? 2 : 4);
        art.Draw(canvas);
        return PngFile.Encode(size, size, canvas.ToRgba());
    }
}
