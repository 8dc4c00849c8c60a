/*
 * Tests how the ad service loads its three formats, counts attempts, and shows or hides the banner
 * as the game pauses and resumes. Most tests build an AdTestWorld with a chosen fill mode, let
 * Settle answer the loads, and then read the service's state, the recording presenter and the log.
 * The service and the manager are reached through static instances, so a world must be loaded
 * before the Ads or Paused helpers are used.
 */
using Wordloom.Core;
using Wordloom.Engine.Ads;
using Wordloom.Engine.Platform;
using Wordloom.Scenes;
using Wordloom.Services;
using Wordloom.Services.Ads;

namespace Wordloom.Tests.Services.Ads;

public sealed class AdmobTests
{
    private static Admob Ads => Admob.Instance!;

    private static bool Paused
    {
        set => Manager.Instance!.IsPaused = value;
    }

    /// <summary>
    /// Matches by prefix because the failure messages go on with an error text that the tests do
    /// not fix.
    /// </summary>
    private static int CountStartingWith(string prefix) =>
        Log.Recent.Count(e => e.Message.StartsWith(prefix, StringComparison.Ordinal));

    [Fact]
    public void Start_up_copies_the_configuration_logs_it_and_loads_every_format()
    {
        using var world = new AdTestWorld();
        // One frame is enough for the service to copy its configuration; the loads need the Settle
        // that follows.
        world.Test.Host.Step();
        Assert.Equal(SharedServices.CoinReward, Admob.coinsReward);
        world.Settle();

        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning && e.Message ==
            "INITIALIZING\nAppID wordloom-test-app\nInterstitialID wordloom-test/interstitial\nRewardedID wordloom-test/rewarded\nBannerID wordloom-test/banner");
        Assert.True(Ads.IsAdMobRewardedReady);
        Assert.True(Ads.IsAdMobInterstitialReady);
        Assert.True(Ads.BannerReady);
        Assert.Equal(1, ServiceTestHost.CountLog("EVENT BANNER READY"));
        // A successful load sets its counter back to zero, so nothing of this series counts
        // against the next one.
        Assert.Equal((0, 0, 0), (Ads.rewardedPrepareAttempts, Ads.interstitialLoadAttempts, Ads.bannerLoadAttempts));
        Assert.True(world.Presenter.BannerVisible);

        // A request for a banner that is already loaded is turned away with a log line instead of
        // starting another load.
        Ads.LoadBanner();
        Assert.Equal(1, ServiceTestHost.CountLog("Banner already prepared"));
    }

    [Fact]
    public void With_no_fill_each_format_makes_five_requests_and_the_banner_is_left_a_fresh_unloaded_view()
    {
        using var world = new AdTestWorld(AdFill.None);
        world.Test.Host.Step();
        // Taken after one frame, when the view has been made but its series of loads has not yet
        // failed.
        var firstView = Admob.bannerView;
        world.Settle();
        // The extra time would reveal a sixth request. The counts stay at five because both waits
        // together end before AdRetry starts a new series.
        world.Settle();

        Assert.Equal(5, ServiceTestHost.CountLog("LOADING ADMOB BANNER"));
        Assert.Equal(5, CountStartingWith("Interstitial ad failed to load an ad with error : "));
        Assert.Equal(5, CountStartingWith("Rewarded ad failed to load an ad with error : "));
        // Giving up also clears the counters; otherwise a later request would begin with its
        // attempts already spent.
        Assert.Equal((0, 0, 0), (Ads.rewardedPrepareAttempts, Ads.interstitialLoadAttempts, Ads.bannerLoadAttempts));
        var view = Admob.bannerView;
        Assert.NotNull(view);
        Assert.NotSame(firstView, view);
        Assert.False(view.IsDestroyed);
        Assert.False(view.IsVisible);
        Assert.False(Ads.BannerReady);

        // The next request starts a new series on the fresh view.
        AdNetwork.Fill = AdFill.Fill;
        Ads.RequestBanner();
        world.Settle();
        Assert.True(Ads.BannerReady);
        // The new series loads into the view left by the failed one and does not replace it.
        Assert.Same(view, Admob.bannerView);
    }

    [Fact]
    public void A_load_that_succeeds_on_a_retry_resets_the_attempts()
    {
        using var world = new AdTestWorld(AdFill.None);
        world.Test.Host.Step();
        world.Test.Host.StepSeconds(AdNetwork.LoadDelay + 0.01f, 0.05f);
        // The first request has failed and the second is under way, so the counter stands at 2.
        Assert.Equal(2, Ads.interstitialLoadAttempts);

        // The second request was already answered "no fill"; the third one fills.
        AdNetwork.Fill = AdFill.Fill;
        world.Settle();

        Assert.True(Ads.IsAdMobInterstitialReady);
        Assert.True(Ads.BannerReady);
        Assert.Equal((0, 0, 0), (Ads.rewardedPrepareAttempts, Ads.interstitialLoadAttempts, Ads.bannerLoadAttempts));
        // Two refused requests and the one that filled make three.
        Assert.Equal(3, ServiceTestHost.CountLog("LOADING ADMOB BANNER"));
    }

    [Fact]
    public void With_banners_switched_off_no_banner_is_ever_loaded()
    {
        using var world = new AdTestWorld(isBanner: false);
        world.Settle();

        Assert.Equal(0, ServiceTestHost.CountLog("Try PrepareBanner"));
        // With banners off not even an empty view is created, so callers have to expect null here.
        Assert.Null(Admob.bannerView);
        Assert.False(world.Presenter.BannerVisible);
    }

    [Fact]
    public void The_banner_hides_under_a_dialog_and_comes_back_when_it_closes()
    {
        using var world = new AdTestWorld();
        world.Settle();
        Ads.ShowBanner();

        Paused = true;
        world.Test.Host.Step();
        Assert.False(world.Presenter.BannerVisible);
        // BannerHide marks a banner hidden by the pause, as opposed to one that was not asked for;
        // it is what the service has to go on when the dialog closes.
        Assert.True(Ads.BannerHide);

        Paused = false;
        world.Test.Host.Step();
        Assert.True(world.Presenter.BannerVisible);
        Assert.True(Ads.isShowBanner);

        // The win dialog removes a banner that was shown again; the continuation loads a new one.
        Ads.DestroyBanner();
        Assert.False(world.Presenter.BannerVisible);
        Assert.Null(Admob.bannerView);
        Ads.RequestBanner();
        world.Settle();
        Assert.True(Ads.BannerReady);
        // The reloaded banner appears without another ShowBanner call, because it had been showing
        // before it was destroyed.
        Assert.True(world.Presenter.BannerVisible);
    }

    [Fact]
    public void On_a_menu_screen_the_banner_stays_hidden_until_a_level_screen_asks_for_it()
    {
        using var world = new AdTestWorld(paused: true);
        world.Settle();
        Assert.False(world.Presenter.BannerVisible);

        // Lifting the pause is not enough here: unlike the dialog case, no banner was on show
        // before it, so there is nothing to restore.
        Paused = false;
        world.Test.Host.StepFrames(3);
        Assert.False(world.Presenter.BannerVisible);

        Ads.ShowBanner();
        world.Test.Host.Step();
        Assert.True(world.Presenter.BannerVisible);
    }

    [Fact]
    public void A_banner_page_closed_by_the_player_leaves_a_fresh_view_that_is_not_loaded()
    {
        using var world = new AdTestWorld();
        world.Settle();
        var old = Admob.bannerView!;

        old.SimulateFullScreenClosed();

        Assert.True(old.IsDestroyed);
        var fresh = Admob.bannerView;
        Assert.NotNull(fresh);
        Assert.NotSame(old, fresh);
        Assert.False(Ads.BannerReady);
        // Gives a load time to finish had one been started. The single log line, from start-up,
        // shows that the fresh view waits for a request.
        world.Settle();
        Assert.False(fresh.IsVisible);
        Assert.Equal(1, ServiceTestHost.CountLog("LOADING ADMOB BANNER"));
    }

    [Fact]
    public void Without_a_manager_nothing_is_loaded()
    {
        // Uses the bare host, since AdTestWorld would add a manager.
        using var test = new ServiceTestHost();
        test.Load(scene => scene.CreateRoot("Admob").AddComponent<Admob>());
        test.Host.StepSeconds(1f);

        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Message.StartsWith("[Admob]", StringComparison.Ordinal));
        Assert.Null(Admob.bannerView);
        // The coins stay at their starting amount of 100.
        Assert.Equal(100, Prefs.Coins);
    }
}
