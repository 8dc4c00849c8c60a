using System.Buffers.Binary;
using System.IO.Hashing;
using System.IO.MemoryMappedFiles;
using Raylib_cs;
using Wordloom.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// Rasterised glyph pages kept in the user's cache folder, so the distance fields of a font are computed
/// once, not at every start. A page's file is named after a hash of everything that decides its pixels (the
/// font file's bytes, the code points, the size, the padding, the kind of glyph, this format), and carries a
/// hash of its own contents (XXH3, 128 bits: it guards against damage, not tampering, as the folder is the
/// player's own): a file that is short, altered or made for something else is ignored, the page is
/// rasterised again and the file replaced. The cache only ever saves time; no failure to read or write it
/// stops the game.
/// </summary>
internal static unsafe class GlyphCache
{
    // 2: one-channel distance pages, 128-bit XXH3 hashes.
    private const int FormatVersion = 2;
    private const int HashBytes = 16;
    private static ReadOnlySpan<byte> Magic => "WLGLYPHS"u8;
    private const int HeaderInts = 8;
    private const int GlyphBytes = (4 * 4) + (4 * 4);

    /// <summary>The folder the window host keeps its pages in, under the cache folder of the game named <paramref name="appFolderName"/>.</summary>
    public static string DefaultFolder(string appFolderName) => Path.Combine(UserFolders.CacheFolder(appFolderName), "glyphs");

    /// <summary>
    /// The page of <paramref name="codepoints"/> from <paramref name="folder"/> when a sound copy is there;
    /// otherwise rasterised and, when <paramref name="folder"/> is not null, stored for the next start.
    /// </summary>
    public static RasterisedGlyphs? LoadOrRasterise(string? folder, byte[] fontFile, int baseSize, IReadOnlyList<int> codepoints, bool signedDistance, out bool fromCache)
    {
        fromCache = false;
        if (folder == null)
            return RasterisedGlyphs.Rasterise(fontFile, baseSize, codepoints, signedDistance);
        var key = KeyOf(fontFile, baseSize, codepoints, signedDistance);
        var path = Path.Combine(folder, "page-" + Convert.ToHexStringLower(key) + ".bin");
        if (TryLoad(path, key, codepoints, baseSize, signedDistance) is { } cached)
        {
            fromCache = true;
            return cached;
        }

        var page = RasterisedGlyphs.Rasterise(fontFile, baseSize, codepoints, signedDistance);
        if (page != null)
            Save(path, key, page);
        return page;
    }

    /// <summary>The hash that names a page: every input that changes its pixels.</summary>
    internal static byte[] KeyOf(byte[] fontFile, int baseSize, IReadOnlyList<int> codepoints, bool signedDistance)
    {
        var hash = new XxHash128();
        var numbers = new byte[4 * (6 + codepoints.Count)];
        int[] settings = [FormatVersion, baseSize, RasterisedGlyphs.AtlasPadding, signedDistance ? 1 : 0, fontFile.Length, codepoints.Count, .. codepoints];
        for (var i = 0; i < settings.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(numbers.AsSpan(i * 4), settings[i]);
        hash.Append(numbers);
        hash.Append(fontFile);
        return hash.GetHashAndReset();
    }

    private static RasterisedGlyphs? TryLoad(string path, byte[] key, IReadOnlyList<int> codepoints, int baseSize, bool signedDistance)
    {
        RasterisedGlyphs? page;
        try
        {
            var size = new FileInfo(path);
            if (!size.Exists)
                return null;
            if (size.Length is 0 or > int.MaxValue)
            {
                Log.Warning($"Glyph cache file {Path.GetFileName(path)} is damaged or out of date; the glyphs are rasterised again.");
                return null;
            }
            // Read through a mapping of the file: the page's bytes are copied once, into the image the texture
            // is made from, and no large array is left behind for the collector.
            using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, mapName: null, capacity: 0, MemoryMappedFileAccess.Read);
            using var view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            byte* bytes = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref bytes);
            try
            {
                page = Parse(new ReadOnlySpan<byte>(bytes + view.PointerOffset, (int)Math.Min(view.Capacity, size.Length)), key, codepoints, baseSize, signedDistance);
            }
            finally
            {
                view.SafeMemoryMappedViewHandle.ReleasePointer();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Glyph cache not read ({e.Message}); the glyphs are rasterised again.");
            return null;
        }

        if (page != null)
            return page;
        Log.Warning($"Glyph cache file {Path.GetFileName(path)} is damaged or out of date; the glyphs are rasterised again.");
        return null;
    }

    // The page in a cache file, or null for anything short, altered or meant for other glyphs.
    private static RasterisedGlyphs? Parse(ReadOnlySpan<byte> file, byte[] key, IReadOnlyList<int> codepoints, int baseSize, bool signedDistance)
    {
        var fixedPart = Magic.Length + HashBytes + (HeaderInts * 4);
        if (file.Length < fixedPart + HashBytes)
            return null;
        var body = file[..^HashBytes];
        if (!XxHash128.Hash(body).AsSpan().SequenceEqual(file[^HashBytes..]))
            return null;
        if (!body.StartsWith(Magic) || !body.Slice(Magic.Length, HashBytes).SequenceEqual(key))
            return null;

        var header = new int[HeaderInts];
        for (var i = 0; i < HeaderInts; i++)
            header[i] = BinaryPrimitives.ReadInt32LittleEndian(body[(Magic.Length + HashBytes + (i * 4))..]);
        var (version, count, size, padding, sdf) = (header[0], header[1], header[2], header[3], header[4]);
        var (width, height, format) = (header[5], header[6], header[7]);
        if (version != FormatVersion || count < 1 || count != codepoints.Count || size != baseSize || padding != RasterisedGlyphs.AtlasPadding
            || sdf != (signedDistance ? 1 : 0) || width is < 1 or > 16384 || height is < 1 or > 16384
            || !Enum.IsDefined((PixelFormat)format))
            return null;
        var pixels = GetPixelDataSize(width, height, (PixelFormat)format);
        var glyphTable = body[fixedPart..];
        if (pixels <= 0 || glyphTable.Length != ((long)count * GlyphBytes) + pixels)
            return null;

        var glyphs = (GlyphInfo*)MemAlloc((uint)(sizeof(GlyphInfo) * count));
        var rects = (Rectangle*)MemAlloc((uint)(sizeof(Rectangle) * count));
        for (var i = 0; i < count; i++)
        {
            var entry = glyphTable.Slice(i * GlyphBytes, GlyphBytes);
            var value = BinaryPrimitives.ReadInt32LittleEndian(entry);
            var rect = new Rectangle(
                BinaryPrimitives.ReadSingleLittleEndian(entry[16..]), BinaryPrimitives.ReadSingleLittleEndian(entry[20..]),
                BinaryPrimitives.ReadSingleLittleEndian(entry[24..]), BinaryPrimitives.ReadSingleLittleEndian(entry[28..]));
            if (value != codepoints[i] || !Inside(rect, width, height))
            {
                MemFree(glyphs);
                MemFree(rects);
                return null;
            }
            glyphs[i] = new GlyphInfo
            {
                Value = value,
                OffsetX = BinaryPrimitives.ReadInt32LittleEndian(entry[4..]),
                OffsetY = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]),
                AdvanceX = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]),
            };
            rects[i] = rect;
        }

        var data = MemAlloc((uint)pixels);
        glyphTable[(count * GlyphBytes)..].CopyTo(new Span<byte>(data, pixels));
        var atlas = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = (PixelFormat)format };
        return RasterisedGlyphs.Adopt(glyphs, rects, atlas, count, baseSize, signedDistance, padding);
    }

    private static bool Inside(Rectangle r, int width, int height) =>
        float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Width) && float.IsFinite(r.Height)
        && r.X >= 0 && r.Y >= 0 && r.Width >= 0 && r.Height >= 0 && r.X + r.Width <= width && r.Y + r.Height <= height;

    private static void Save(string path, byte[] key, RasterisedGlyphs page)
    {
        var atlas = page.Atlas;
        var pixels = GetPixelDataSize(atlas.Width, atlas.Height, atlas.Format);
        var body = new byte[Magic.Length + key.Length + (HeaderInts * 4) + (page.Count * GlyphBytes) + pixels];
        var at = 0;
        void Put(ReadOnlySpan<byte> bytes)
        {
            bytes.CopyTo(body.AsSpan(at));
            at += bytes.Length;
        }
        void Int(int value)
        {
            BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(at), value);
            at += 4;
        }
        void Float(float value)
        {
            BinaryPrimitives.WriteSingleLittleEndian(body.AsSpan(at), value);
            at += 4;
        }

        Put(Magic);
        Put(key);
        foreach (var value in (int[])[FormatVersion, page.Count, page.BaseSize, page.Padding, page.SignedDistance ? 1 : 0, atlas.Width, atlas.Height, (int)atlas.Format])
            Int(value);
        for (var i = 0; i < page.Count; i++)
        {
            var glyph = page.Glyphs[i];
            var rect = page.Rects[i];
            Int(glyph.Value);
            Int(glyph.OffsetX);
            Int(glyph.OffsetY);
            Int(glyph.AdvanceX);
            Float(rect.X);
            Float(rect.Y);
            Float(rect.Width);
            Float(rect.Height);
        }
        Put(new ReadOnlySpan<byte>(atlas.Data, pixels));

        // Written beside the final name and moved over it, so a reader never sees half a file.
        var temporary = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(body);
                stream.Write(XxHash128.Hash(body));
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Glyph cache not written ({e.Message}); the glyphs will be rasterised again next time.");
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: a stray temporary file is overwritten by the next attempt.
        }
    }
}
