using Wordloom.Engine.Content;

namespace Wordloom.Engine.Text;

/// <summary>
/// The game's two fonts, loaded from the content root on first use: Fredoka for the game's own look
/// and Vazirmatn for Arabic. <see cref="Main"/> draws with Fredoka and falls back to Vazirmatn for
/// what Fredoka lacks; <see cref="Arabic"/> is Vazirmatn first, for right-to-left labels.
/// </summary>
public static partial class Fonts
{
    /// <summary>Resource path of the main font under the content root.</summary>
    public const string MainFontPath = "fonts/Fredoka-Bold.ttf";

    /// <summary>Resource path of the Arabic font under the content root.</summary>
    public const string ArabicFontPath = "fonts/Vazirmatn-Bold.ttf";

    private static readonly Lock Gate = new();
    private static FontFace? fredoka;
    private static FontFace? vazirmatn;
    private static FontSet? main;
    private static FontSet? arabic;

    /// <summary>The main Latin font.</summary>
    public static FontFace Fredoka => Loaded().Fredoka;

    /// <summary>The Arabic font, which also has Latin letters and digits.</summary>
    public static FontFace Vazirmatn => Loaded().Vazirmatn;

    /// <summary>Fredoka, then Vazirmatn: the set for plain labels.</summary>
    public static FontSet Main => Loaded().Main;

    /// <summary>Vazirmatn, then Fredoka: the set for right-to-left labels.</summary>
    public static FontSet Arabic => Loaded().Arabic;

    /// <summary>Both font files, for a host that builds one atlas per file.</summary>
    public static IReadOnlyList<FontFace> Faces => [Fredoka, Vazirmatn];

    /// <summary>
    /// Loads (or reloads) both fonts from <paramref name="contentRoot"/>; without a call the fonts are
    /// loaded from <see cref="Resources.ContentRoot"/> when first used.
    /// </summary>
    /// <exception cref="FileNotFoundException">A font file is missing.</exception>
    /// <exception cref="InvalidDataException">A font file cannot be read.</exception>
    public static void Load(string contentRoot)
    {
        var latin = FontFace.Load(Path.Combine(contentRoot, MainFontPath));
        var arabicFace = FontFace.Load(Path.Combine(contentRoot, ArabicFontPath));
        lock (Gate)
        {
            fredoka = latin;
            vazirmatn = arabicFace;
            main = new FontSet(latin, arabicFace);
            arabic = new FontSet(arabicFace, latin);
        }
    }

    private static (FontFace Fredoka, FontFace Vazirmatn, FontSet Main, FontSet Arabic) Loaded()
    {
        lock (Gate)
        {
            if (main is not null)
                return (fredoka!, vazirmatn!, main, arabic!);
        }

        Load(Resources.ContentRoot);
        lock (Gate)
            return (fredoka!, vazirmatn!, main!, arabic!);
    }
}
