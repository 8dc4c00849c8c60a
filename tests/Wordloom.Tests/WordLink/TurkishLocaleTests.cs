/*
 * Plays a level under the Turkish culture to check that capitals follow the content's language.
 * The constructor switches the culture before it creates the level, and Dispose puts the old one
 * back.
 */
using System.Globalization;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.WordLink;

/// <summary>A machine set to Turkish, where the culture's upper case of "i" is "İ", which the fonts lack.</summary>
public sealed class TurkishLocaleTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;
    private readonly WordLinkLevel level;

    public TurkishLocaleTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
        // Created here and not in an initialiser, so that its set-up already runs under Turkish
        // rules.
        level = new WordLinkLevel();
    }

    public void Dispose()
    {
        level.Dispose();
        CultureInfo.CurrentCulture = previous;
    }

    [Fact]
    public void Letters_and_texts_are_cased_by_the_content_language_not_the_machine()
    {
        // Confirms that the runtime applies Turkish casing; otherwise the checks below would prove
        // nothing.
        Assert.Equal("İ", "i".ToUpper(CultureInfo.CurrentCulture));
        // Lower-case words containing i, so that the game itself has to capitalise them.
        level.WriteLevel(1, "tinea", "tin|tie", "ate");
        level.Open();

        Assert.DoesNotContain('İ', Preview.word);
        Assert.DoesNotContain(Wheel.Node.GetComponentsInChildren<Label>(), l => l.Text.Contains('İ', StringComparison.Ordinal));
        Assert.Equal(["TIN", "TIE"], Board.lines.Select(l => l.answer));
        Assert.DoesNotContain(LanguageManager.Instance!.localizedText.Values, t => t.Contains('İ', StringComparison.Ordinal));

        level.SwipeWord("TIN");
        Assert.True(Slot("TIN").IsShown());
    }
}
