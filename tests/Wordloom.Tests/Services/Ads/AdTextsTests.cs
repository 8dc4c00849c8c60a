/*
 * Shows an interstitial and the banner in the home scene, once per language, and compares the
 * captions with the expected wording. The countdown and the badge each have a plain text and a
 * right-to-left text, and the language decides which one is used.
 */
using Wordloom.Scenes;
using Wordloom.Services.Ads;
using Wordloom.Services.Localisation;
using Wordloom.Tests.Screens;

namespace Wordloom.Tests.Services.Ads;

public sealed class AdTextsTests
{
    [Theory]
    [InlineData("english", "CLOSE IN 4 S", "AD")]
    [InlineData("Arabic", "الإغلاق بعد 4 ث", "إعلان")]
    public void TheOverlayAndTheBannerSpeakTheGamesLanguage(string language, string status, string badge)
    {
        using var game = new HomeFixture(language);
        game.Load(GameScenes.Home);
        var overlay = AdOverlayLook.Install();

        overlay.ShowFullScreen(rewarded: false, earned: null, closed: () => { });
        overlay.SetBannerVisible(true);
        game.Host.Step(HomeFixture.Frame);

        var arabic = language == "Arabic";
        Assert.Equal(status, arabic ? overlay.countdownTxt!.Text : overlay.countdownText!.Text);
        // Exactly one of the two countdown texts may be active, or both would be drawn over each
        // other or none at all.
        Assert.Equal(arabic, overlay.countdownTxt!.Node.ActiveSelf);
        Assert.NotEqual(arabic, overlay.countdownText!.Node.ActiveSelf);
        var (plain, rightToLeft, _) = overlay.captions.First(c => c.Key == LanguageElementType.Ad_badge);
        Assert.Equal(badge, arabic ? rightToLeft.Text : plain.Text);
        overlay.CloseFullScreen();
    }
}
