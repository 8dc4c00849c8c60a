using Wordloom.Services.Localisation;

namespace Wordloom.Screens.Win;

/// <summary>
/// The win headline grows with the level: "Well done!" for the smallest wheels and boards, up to
/// "Brilliant!" for seven letters or a board of nine lines and more.
/// </summary>
public static class Compliments
{
    /// <summary>The headlines from the mildest to the warmest.</summary>
    public static readonly LanguageElementType[] Keys =
    [
        LanguageElementType.Win_Title,
        LanguageElementType.Compliment_Great,
        LanguageElementType.Compliment_Excellent,
        LanguageElementType.Compliment_Amazing,
        LanguageElementType.Compliment_Brilliant,
    ];

    /// <summary>The tier of a word-link level with <paramref name="letters"/> letters on its wheel.</summary>
    public static int ForWordLink(int letters) => Math.Clamp(letters - 3, 0, Keys.Length - 1);

    /// <summary>The tier of a word-search board of <paramref name="rows"/> × <paramref name="cols"/> letters.</summary>
    public static int ForWordSearch(int rows, int cols) => Math.Clamp(Math.Max(rows, cols) - 5, 0, Keys.Length - 1);
}
