using System.Globalization;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;

namespace Wordloom.Screens;

/// <summary>The interface texts and paired captions the selection screens, the home screen and the wheel fill.</summary>
internal static class ScreenCaption
{
    // Reused: a card scrolling into view fills its caption, and a new list each time was garbage.
    private static readonly List<Label> labels = [];

    /// <summary>
    /// The current language's text for <paramref name="key"/>. A key the asset lacks shows "no value"
    /// instead of stopping the screen's set-up half way.
    /// </summary>
    public static string Text(LanguageElementType key) =>
        LanguageManager.Instance?.GetLocalizedValue(key) ?? LanguageManager.NoValue;

    /// <summary>The text for <paramref name="key"/>, a space and <paramref name="number"/> ("LEVEL 7").</summary>
    public static string Numbered(LanguageElementType key, int number) => Text(key) + " " + Number(number);

    /// <summary>Plain decimal digits, whatever the device's culture.</summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills the paired caption of <paramref name="owner"/>: the first plain and the first right-to-left
    /// label among its descendants, in hierarchy order.
    /// </summary>
    public static void Fill(Node owner, string text)
    {
        labels.Clear();
        owner.GetComponentsInChildren(labels);
        var plain = labels.FirstOrDefault(static l => l is not RtlLabel);
        labels.Clear();
        var rightToLeft = owner.GetComponentInChildren<RtlLabel>();
        PairedLabel.Fill(plain, rightToLeft, text);
    }
}
