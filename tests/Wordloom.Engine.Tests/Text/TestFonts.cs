using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.Text;

/// <summary>The shipped fonts, found by walking up from the test binaries to the repo's content folder.</summary>
internal static class TestFonts
{
    private static readonly Lazy<string> Root = new(FindContentRoot);
    private static readonly Lazy<FontFace> LatinFace = new(() => FontFace.Load(Path.Combine(ContentRoot, Fonts.MainFontPath)));
    private static readonly Lazy<FontFace> ArabicFace = new(() => FontFace.Load(Path.Combine(ContentRoot, Fonts.ArabicFontPath)));

    public static string ContentRoot => Root.Value;

    public static FontFace Fredoka => LatinFace.Value;

    public static FontFace Vazirmatn => ArabicFace.Value;

    /// <summary>Fredoka with Vazirmatn behind it, like the game's plain labels.</summary>
    public static FontSet Main => new(Fredoka, Vazirmatn);

    /// <summary>Vazirmatn first, like the game's right-to-left labels.</summary>
    public static FontSet Arabic => new(Vazirmatn, Fredoka);

    private static string FindContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, Fonts.MainFontPath)))
                return candidate;
        }

        throw new DirectoryNotFoundException($"No content/{Fonts.MainFontPath} above {AppContext.BaseDirectory}.");
    }
}
