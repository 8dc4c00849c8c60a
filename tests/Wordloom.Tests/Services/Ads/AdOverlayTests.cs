/*
 * Drives the ad overlay frame by frame above a game button that fills the screen and counts the
 * taps that reach it. The constructor loads that scene and then installs the overlay; xUnit builds
 * a new object for each test, so the tap count starts at zero. The full-screen tests open an ad
 * directly or through the network, advance the host's time past a countdown, click the close
 * control and compare the callbacks with what the player should get.
 */
using System.Numerics;
using Wordloom.Engine.Ads;
using Wordloom.Engine.Core;
using Wordloom.Engine.Text;
using Wordloom.Engine.Ui;
using Wordloom.Services.Ads;

namespace Wordloom.Tests.Services.Ads;

public sealed class AdOverlayTests : IDisposable
{
    private readonly ServiceTestHost test = new();
    private readonly AdOverlay overlay;
    private int taps;

    public AdOverlayTests()
    {
        _ = Fonts.Main;
        test.Load(scene =>
        {
            // A button of the game under the overlay, filling the screen.
            var canvas = Canvas.Create(scene);
            var node = canvas.AddChild("GameButton");
            node.AddComponent<RectTransform>().Stretch();
            node.AddComponent<Image>();
            node.AddComponent<Button>().onClick.AddListener(() => taps++);
        });
        overlay = AdOverlayLook.Install();
    }

    public void Dispose() => test.Dispose();

    private Node CloseControl => overlay.closeButton!.Node;

    [Fact]
    public void The_overlay_is_installed_once_kept_across_loads_and_presents_the_network()
    {
        Assert.Same(overlay, AdOverlayLook.Install());
        // Installing also registers the overlay as the network's presenter, which is how an ad
        // shown through RewardedAd reaches it.
        Assert.Same(overlay, AdNetwork.Presenter);
        test.Load(_ => { });
        Assert.Same(overlay, AdOverlay.Instance);
        // The overlay lives in the persistent scene, so the empty scene loaded above does not take
        // it away.
        Assert.Same(SceneManager.PersistentScene, overlay.Node.Scene);
        Assert.All(overlay.Node.GetComponentsInChildren<Graphic>(), g => Assert.Equal(AdOverlayLook.Layer, g.SortingLayer));
    }

    [Fact]
    public void The_banner_strip_follows_the_network()
    {
        overlay.SetBannerVisible(true);
        Assert.True(overlay.IsBannerVisible);
        overlay.SetBannerVisible(false);
        Assert.False(overlay.IsBannerVisible);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_its_countdown_and_takes_every_tap_meanwhile()
    {
        var closed = 0;
        overlay.ShowFullScreen(rewarded: false, earned: null, closed: () => closed++);
        test.Host.Step();
        Assert.True(overlay.IsShowingFullScreen);
        Assert.False(CloseControl.ActiveSelf);
        Assert.StartsWith("Close in 4", overlay.countdownText!.Text, StringComparison.Ordinal);

        // The button lies under this point and would count the tap if the overlay let it through.
        // Calling CloseFullScreen directly is refused as well while the countdown runs.
        test.Host.Click(new Vector2(360, 640));
        overlay.CloseFullScreen();
        Assert.Equal((0, 0), (taps, closed));

        test.Host.StepSeconds(AdOverlay.InterstitialSeconds);
        Assert.True(CloseControl.ActiveSelf);
        test.Host.Click(CloseControl);

        Assert.Equal(1, closed);
        Assert.False(overlay.IsShowingFullScreen);
        // The click on the close control must not fall through to the button. The next tap, at the
        // same point as the blocked one, does count, so the zeros are not down to a dead button.
        Assert.Equal(0, taps);
        test.Host.Click(new Vector2(360, 640));
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_rewarded_video_pays_only_when_watched_to_the_end()
    {
        var earned = 0;
        var closed = 0;
        overlay.ShowFullScreen(rewarded: true, earned: () => earned++, closed: () => closed++);
        // A rewarded video can be left halfway, unlike an interstitial during its countdown, but
        // then only closed runs and earned does not.
        test.Host.StepSeconds(AdOverlay.RewardedSeconds / 2);
        Assert.True(CloseControl.ActiveSelf);
        test.Host.Click(CloseControl);
        Assert.Equal((0, 1), (earned, closed));

        overlay.ShowFullScreen(rewarded: true, earned: () => earned++, closed: () => closed++);
        test.Host.StepSeconds(AdOverlay.RewardedSeconds + 0.1f);
        // The reward comes when the time runs out, before the ad is closed. Waiting on and closing
        // must not pay again, hence one reward over two closes at the end.
        Assert.Equal(1, earned);
        Assert.Equal("Reward earned!", overlay.countdownText!.Text);
        Assert.Equal(1f, overlay.progressFill!.FillAmount);
        test.Host.StepSeconds(1f);
        test.Host.Click(CloseControl);
        Assert.Equal((1, 2), (earned, closed));
    }

    [Fact]
    public void The_network_shows_its_ads_through_the_overlay()
    {
        AdNetwork.RewardAmount = 10;
        RewardedAd? video = null;
        RewardedAd.Load("unit", new AdRequest(), (ad, _) => video = ad);
        // Loads are answered in stepped time, so these frames must run before the video can be
        // used.
        test.Host.StepSeconds(AdNetwork.LoadDelay + 0.05f);
        var closed = false;
        double? paid = null;
        video!.Closed += () => closed = true;

        video.Show(reward => paid = reward.Amount);
        test.Host.StepSeconds(AdOverlay.RewardedSeconds + 0.1f);
        test.Host.Click(CloseControl);

        Assert.Equal(10, paid);
        Assert.True(closed);
    }
}
