using Wordloom.Core;
using Wordloom.Engine.Ui;

namespace Wordloom.Services.Localisation;

/// <summary>
/// The rule every screen follows for a label it fills: each such label exists twice, a plain one and a
/// right-to-left one. When the stored language is exactly "Arabic" the plain one is hidden and the
/// right-to-left one shows the text; for any other value (lower-case "arabic" included) the reverse.
/// </summary>
public static class PairedLabel
{
    /// <summary>The one language identifier drawn right to left (compared exactly, case-sensitive).</summary>
    public const string RightToLeftLanguage = "Arabic";

    /// <summary>Whether the raw stored language selects the right-to-left labels.</summary>
    public static bool IsRightToLeft => PrefsKeys.Tag == RightToLeftLanguage;

    /// <summary>Fills the label of the pair that the stored language selects and hides the other one.</summary>
    public static void Fill(Label? plain, RtlLabel? rightToLeft, string text) =>
        Fill(plain, rightToLeft, text, IsRightToLeft);

    /// <summary>
    /// Shows <paramref name="text"/> on the right-to-left label when <paramref name="useRightToLeft"/>,
    /// otherwise on the plain one; the other label's object is hidden. Either label may be missing.
    /// </summary>
    public static void Fill(Label? plain, RtlLabel? rightToLeft, string text, bool useRightToLeft)
    {
        if (Show(plain, rightToLeft, useRightToLeft) is { } shown)
            shown.Text = text;
    }

    /// <summary>Fills the selected label of the pair from characters (a caption with a changing count), without making a string.</summary>
    public static void Fill(Label? plain, RtlLabel? rightToLeft, ReadOnlySpan<char> text)
    {
        if (Show(plain, rightToLeft, IsRightToLeft) is { } shown)
            shown.SetText(text);
    }

    // Shows the label of the pair that is used and hides the other; the shown one, if it exists.
    private static Label? Show(Label? plain, RtlLabel? rightToLeft, bool useRightToLeft)
    {
        Label? shown = useRightToLeft ? rightToLeft : plain;
        Label? hidden = useRightToLeft ? plain : rightToLeft;
        hidden?.Node.SetActive(false);
        shown?.Node.SetActive(true);
        return shown;
    }
}
