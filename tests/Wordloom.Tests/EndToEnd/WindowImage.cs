using System.Text;

namespace Wordloom.Tests.EndToEnd;

/// <summary>One capture of a rectangle of a window, from (<paramref name="left"/>, <paramref name="top"/>): 32-bit pixels, blue first, row by row.</summary>
internal sealed class WindowImage(int left, int top, int width, int height, int stride, byte[] bytes)
{
    public int Width => width;

    public int Height => height;

    /// <summary>The pixel at a window position; black outside the capture.</summary>
    public (byte R, byte G, byte B) Pixel(int x, int y) => Local(x - left, y - top);

    /// <summary>Writes the capture as a binary PPM, which any image viewer opens, to look at after a failure.</summary>
    public void SavePpm(string path)
    {
        using var file = File.Create(path);
        file.Write(Encoding.ASCII.GetBytes($"P6\n{width} {height}\n255\n"));
        var row = new byte[width * 3];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b) = Local(x, y);
                row[x * 3] = r;
                row[(x * 3) + 1] = g;
                row[(x * 3) + 2] = b;
            }
            file.Write(row);
        }
    }

    private (byte R, byte G, byte B) Local(int x, int y)
    {
        if (x < 0 || y < 0 || x >= width || y >= height)
            return (0, 0, 0);
        var i = (y * stride) + (x * 4);
        return (bytes[i + 2], bytes[i + 1], bytes[i]);
    }
}
