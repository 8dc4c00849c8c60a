/*
 * Checks that a rasterised glyph page survives a trip through a cache file, and that a bad file or
 * an unusable folder costs no more than another rasterising. The tests go through Page, which
 * passes one font and one set of code points to LoadOrRasterise and reports whether the cache
 * answered. The first call on a fresh folder writes the file, so the order of calls decides what a
 * test sees. Pages hold native memory, and the tests release it with Free.
 */
using Wordloom.Engine.Platform;
using Wordloom.Engine.Raylib;
using Wordloom.Engine.Tests.Platform;
using Wordloom.Engine.Tests.Text;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.Hosts;

public sealed unsafe class GlyphCacheTests : IDisposable
{
    private static readonly int[] Codepoints = [.. Enumerable.Range('A', 26), .. Enumerable.Range('0', 10)];
    private readonly TempFolder folder = new();
    private readonly byte[] font = File.ReadAllBytes(Path.Combine(TestFonts.ContentRoot, Fonts.MainFontPath));

    /// <summary>
    /// The log is static and shared, so it is emptied first; otherwise a message left by an earlier
    /// test could satisfy the Log.Recent checks.
    /// </summary>
    public GlyphCacheTests() => Log.Reset();

    public void Dispose() => folder.Dispose();

    private RasterisedGlyphs Page(out bool fromCache, int baseSize = 32, string? at = null) =>
        GlyphCache.LoadOrRasterise(at ?? folder.Path, font, baseSize, Codepoints, signedDistance: true, out fromCache)!;

    /// <summary>
    /// Fails unless the folder holds exactly one file, so it can be read only after a page has been
    /// cached there.
    /// </summary>
    private string CacheFile => Assert.Single(Directory.GetFiles(folder.Path));

    private static void AssertSame(RasterisedGlyphs made, RasterisedGlyphs read)
    {
        Assert.Equal((made.Count, made.BaseSize, made.Padding, made.SignedDistance), (read.Count, read.BaseSize, read.Padding, read.SignedDistance));
        for (var i = 0; i < made.Count; i++)
        {
            var (a, b) = (made.Glyphs[i], read.Glyphs[i]);
            Assert.Equal((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX), (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX));
            Assert.Equal(made.Rects[i], read.Rects[i]);
        }
        Assert.Equal((made.Atlas.Width, made.Atlas.Height, made.Atlas.Format), (read.Atlas.Width, read.Atlas.Height, read.Atlas.Format));
        var bytes = Raylib_cs.Raylib.GetPixelDataSize(made.Atlas.Width, made.Atlas.Height, made.Atlas.Format);
        // The atlas pixels sit behind raw pointers, so the byte count comes from width, height and
        // format, which the assertion above has just shown to be equal.
        Assert.True(new ReadOnlySpan<byte>(made.Atlas.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(read.Atlas.Data, bytes)));
    }

    [Fact]
    public void A_page_is_rasterised_once_and_read_back_from_the_cache_unchanged_on_the_next_start()
    {
        var made = Page(out var firstFromCache);
        var read = Page(out var secondFromCache);
        try
        {
            Assert.False(firstFromCache);
            Assert.True(secondFromCache);
            AssertSame(made, read);
        }
        finally
        {
            made.Free();
            read.Free();
        }
    }

    [Fact]
    public void Other_glyphs_another_size_or_another_font_make_a_page_of_their_own()
    {
        var key = GlyphCache.KeyOf(font, 32, Codepoints, true);
        Assert.NotEqual(key, GlyphCache.KeyOf(font, 48, Codepoints, true));
        Assert.NotEqual(key, GlyphCache.KeyOf(font, 32, Codepoints, false));
        // Drops the 'A', leaving 35 of the 36 code points.
        Assert.NotEqual(key, GlyphCache.KeyOf(font, 32, Codepoints[1..], true));
        // Flips the lowest bit of the font's last byte: the length stays the same, so the key has
        // to depend on the content.
        Assert.NotEqual(key, GlyphCache.KeyOf([.. font[..^1], (byte)(font[^1] ^ 1)], 32, Codepoints, true));
    }

    public static TheoryData<string> Damage => ["truncated", "flipped pixel", "empty", "garbage"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_cache_file_is_ignored_the_page_rasterised_again_and_the_file_mended(string damage)
    {
        Page(out _).Free();
        var path = CacheFile;
        var bytes = File.ReadAllBytes(path);
        // The flipped pixel and garbage cases keep the file's length, so a length check alone
        // would not catch them. The flip replaces the single byte 40 from the end.
        File.WriteAllBytes(path, damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "flipped pixel" => [.. bytes[..^40], (byte)(bytes[^40] ^ 0x10), .. bytes[^39..]],
            "empty" => [],
            _ => [.. Enumerable.Range(0, bytes.Length).Select(i => (byte)(i * 31))],
        });

        var again = Page(out var fromCache);
        again.Free();
        Assert.False(fromCache);
        Assert.Contains(Log.Recent, e => e.Message.Contains("damaged", StringComparison.Ordinal));
        // A cache hit here proves that the call before it rewrote the damaged file.
        Page(out var mended).Free();
        Assert.True(mended);
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_only_costs_the_time_of_rasterising()
    {
        // A plain file stands where a parent folder is needed, so the "glyphs" folder below it
        // cannot be created.
        var blocked = Path.Combine(folder.Path, "file-in-the-way");
        File.WriteAllText(blocked, "not a folder");

        var page = Page(out var fromCache, at: Path.Combine(blocked, "glyphs"));
        try
        {
            Assert.False(fromCache);
            Assert.Equal(Codepoints.Length, page.Count);
            Assert.Contains(Log.Recent, e => e.Message.StartsWith("Glyph cache not written", StringComparison.Ordinal));
        }
        finally
        {
            page.Free();
        }
    }
}
