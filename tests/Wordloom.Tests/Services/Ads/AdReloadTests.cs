/*
 * Follows the ad service over longer runs: what it does after a whole series of loads has failed,
 * whether one video after another can be watched, and how a video affects a hidden banner. Each
 * test builds its own world, calls Settle so that pending loads are answered, and then steps time
 * or finishes ads through the recording presenter.
 */
using Wordloom.Engine.Ads;
using Wordloom.Screens;
using Wordloom.Services;
using Wordloom.Services.Ads;

namespace Wordloom.Tests.Services.Ads;

public sealed class AdReloadTests
{
    private static Admob Ads => Admob.Instance!;

    /// <summary>
    /// The count is a running total over the log, so a second failed series of five shows as 10,
    /// not 5.
    /// </summary>
    private static int Failures(string format) =>
        Engine.Platform.Log.Recent.Count(e => e.Message.StartsWith(format + " ad failed to load", StringComparison.Ordinal));

    [Theory]
    [InlineData("Rewarded")]
    [InlineData("Interstitial")]
    public void A_failed_series_of_loads_is_tried_again_after_a_wait_that_doubles(string format)
    {
        using var world = new AdTestWorld(AdFill.None);
        world.Settle();
        Assert.Equal(Admob.RewardedAttempts, Failures(format));

        // The first wait, then a second series that fails too.
        world.Test.Host.StepSeconds(AdRetry.FirstDelaySeconds - 0.2f, 0.05f);
        // Stopping 0.2 s short of the first wait shows that no new series has begun; the next 0.3
        // s cross its end.
        Assert.Equal(5, Failures(format));
        world.Test.Host.StepSeconds(0.3f, 0.05f);
        world.Settle();
        Assert.Equal(10, Failures(format));

        // The network comes back: the next series, twice as late, loads.
        AdNetwork.Fill = AdFill.Fill;
        // The doubled wait has already begun by the time Settle returns, so part of it is used up.
        // The check therefore stops 3 s early, and the next step covers the rest.
        world.Test.Host.StepSeconds((2 * AdRetry.FirstDelaySeconds) - 3f, 0.05f);
        Assert.False(format == "Rewarded" ? Ads.IsAdMobRewardedReady : Ads.IsAdMobInterstitialReady);
        world.Test.Host.StepSeconds(3f, 0.05f);
        world.Settle();
        Assert.True(format == "Rewarded" ? Ads.IsAdMobRewardedReady : Ads.IsAdMobInterstitialReady);
    }

    [Fact]
    public void Every_rewarded_video_of_a_run_can_be_watched_and_pays_once()
    {
        using var world = new AdTestWorld();
        world.Settle();
        var coins = Wordloom.Core.Prefs.Coins;
        for (var video = 0; video < 3; video++)
        {
            Assert.True(Ads.IsAdMobRewardedReady);
            Ads.ShowRewarded();
            world.Presenter.WatchAndClose();
            // The next pass needs a loaded video, and the closed one is used up, so its successor
            // must be given time to load.
            world.Settle();
        }
        Assert.Equal(coins + (3 * Admob.coinsReward), Wordloom.Core.Prefs.Coins);
        Assert.Equal(3, world.Presenter.FullScreenShown);
    }

    [Fact]
    public void After_a_rewarded_video_on_a_menu_the_banner_of_an_earlier_level_stays_away()
    {
        using var world = new AdTestWorld();
        world.Settle();
        // A level asked for the banner, and the player left it for a menu with the bonus wheel.
        Ads.ShowBanner();
        world.Test.Host.Step();
        Assert.True(world.Presenter.BannerVisible);
        MenuScreen.HideBanner();
        world.Test.Host.Step();
        Assert.False(world.Presenter.BannerVisible);

        Ads.ShowRewarded();
        world.Presenter.WatchAndClose();
        world.Settle();

        // A video started from a running level lifts its pause on closing; here the game must stay
        // paused, because lifting a pause can bring a hidden banner back.
        Assert.True(Manager.Instance!.IsPaused);
        Assert.False(world.Presenter.BannerVisible);

        // The next level that asks shows it again.
        Ads.ShowBanner();
        // The request was made during the pause, and the banner follows in the first frame after
        // it is lifted.
        Manager.Instance.IsPaused = false;
        world.Test.Host.Step();
        Assert.True(world.Presenter.BannerVisible);
    }
}
