using Wordloom.Engine.Platform;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// Prepares the first glyph page of every game font on worker threads while the window opens and the
/// first scene is built, so the first frame only uploads textures. The page is read from the glyph cache
/// when a sound copy is there; only the first start (or a new font) computes its few hundred distance
/// fields (about a third of a second per font). A page that is never asked for is freed unused.
/// </summary>
internal sealed class GlyphPrefetch : IDisposable
{
    // The font files are read on the worker too: the window opens meanwhile.
    private readonly Task<Dictionary<FontFace, Task<RasterisedGlyphs?>>> pages;

    private GlyphPrefetch(Task<Dictionary<FontFace, Task<RasterisedGlyphs?>>> pages) => this.pages = pages;

    /// <summary>Starts preparing the wanted code points of the game's fonts as signed-distance glyphs.</summary>
    /// <param name="codepoints">The code points of each font's first page.</param>
    /// <param name="cacheFolder">Where pages are kept between starts; null rasterises every time.</param>
    public static GlyphPrefetch Start(Func<FontFace, IEnumerable<int>> codepoints, string? cacheFolder) =>
        new(Task.Run(() => StartPages(codepoints, cacheFolder)));

    /// <summary>
    /// The prepared page of <paramref name="face"/>, waited for, when it was rasterised the way the atlas
    /// wants it; null otherwise (the atlas then rasterises on its own). Each page is handed out once.
    /// </summary>
    public RasterisedGlyphs? Take(FontFace face, bool signedDistance)
    {
        if (!pages.GetAwaiter().GetResult().Remove(face, out var task))
            return null;
        var page = Finish(task);
        if (page != null && page.SignedDistance != signedDistance)
        {
            page.Free();
            return null;
        }
        return page;
    }

    /// <summary>Waits for the pages still being made and frees those nobody took.</summary>
    public void Dispose()
    {
        var left = pages.GetAwaiter().GetResult();
        foreach (var task in left.Values)
            Finish(task)?.Free();
        left.Clear();
    }

    private static Dictionary<FontFace, Task<RasterisedGlyphs?>> StartPages(Func<FontFace, IEnumerable<int>> codepoints, string? cacheFolder)
    {
        var started = new Dictionary<FontFace, Task<RasterisedGlyphs?>>(ReferenceEqualityComparer.Instance);
        IReadOnlyList<FontFace> faces;
        try
        {
            faces = Fonts.Faces;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // The first label drawn reports the missing font; there is nothing to prepare.
            Log.Warning($"Glyphs not prepared ahead: {e.Message}");
            return started;
        }
        foreach (var face in faces)
        {
            var wanted = GlyphAtlas.Drawable(face, codepoints(face));
            started[face] = Task.Run(() =>
                GlyphCache.LoadOrRasterise(cacheFolder, File.ReadAllBytes(face.FilePath), GlyphAtlas.SignedDistanceBaseSize, wanted, signedDistance: true, out _));
        }
        return started;
    }

    private static RasterisedGlyphs? Finish(Task<RasterisedGlyphs?> task)
    {
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Glyphs could not be prepared ahead: {e.Message}");
            return null;
        }
    }
}
