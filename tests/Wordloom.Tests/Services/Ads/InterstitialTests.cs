/*
 * Checks that the continuation given to ShowInterstitial runs at the right moment: at once without
 * an ad, on closing with one, and a frame later when showing fails. The service keeps one
 * continuation in a static field, so a new request overwrites a waiting one. Each test settles the
 * start-up loads first, because the outcome depends on whether an ad is ready.
 */
using Wordloom.Engine.Ads;
using Wordloom.Services.Ads;

namespace Wordloom.Tests.Services.Ads;

public sealed class InterstitialTests
{
    private static Admob Ads => Admob.Instance!;

    [Fact]
    public void Without_a_loaded_interstitial_the_continuation_runs_before_ShowInterstitial_returns()
    {
        using var world = new AdTestWorld(AdFill.None);
        world.Settle();
        var runs = 0;

        Ads.ShowInterstitial(() => runs++);

        // No frame is stepped between the call and this check, so the continuation must have run
        // inside the call.
        Assert.Equal(1, runs);
        Assert.Equal(1, ServiceTestHost.CountLog("SHOW ADMOB INTERSTITIAL False"));
        // The field is emptied once the continuation has been used, so a later event cannot run it
        // again.
        Assert.Null(Admob.interstitialCallback);
        Assert.False(Ads.IsAdMobInterstitialReady);
    }

    [Fact]
    public void The_continuation_runs_when_the_ad_closes_and_a_new_interstitial_is_loaded()
    {
        using var world = new AdTestWorld();
        world.Settle();
        var runs = 0;

        Ads.ShowInterstitial(() => runs++);
        Assert.Equal(1, world.Presenter.FullScreenShown);
        Assert.Equal(1, ServiceTestHost.CountLog("SHOW ADMOB INTERSTITIAL True"));
        Assert.Equal(0, runs);

        world.Presenter.Close();
        Assert.Equal(1, runs);
        Assert.False(Ads.IsAdMobInterstitialReady);
        world.Settle();
        Assert.True(Ads.IsAdMobInterstitialReady);
    }

    [Fact]
    public void A_later_request_replaces_a_waiting_continuation_which_then_never_runs()
    {
        using var world = new AdTestWorld();
        world.Settle();
        var first = 0;
        var second = 0;

        Ads.ShowInterstitial(() => first++);
        // This comes while the first ad is still open. Closing runs whatever the field holds by
        // then, which is the second continuation.
        Ads.ShowInterstitial(() => second++);
        world.Presenter.Close();
        world.Settle();

        Assert.Equal(0, first);
        Assert.Equal(1, second);
    }

    [Fact]
    public void An_ad_that_fails_to_show_runs_the_continuation_and_the_next_one_loads()
    {
        // With no presenter the ad loads but cannot be shown. The failure is reported in the next
        // frame, so the count is still 0 straight after the call.
        using var world = new AdTestWorld(presenter: false);
        world.Settle();
        var runs = 0;

        Ads.ShowInterstitial(() => runs++);
        Assert.Equal(0, runs);
        world.Test.Host.Step();

        Assert.Equal(1, runs);
        Assert.False(Ads.IsAdMobInterstitialReady);
        world.Settle();
        Assert.True(Ads.IsAdMobInterstitialReady);
        // One load from start-up and one after the failed showing: an ad that could not be shown
        // is used up too.
        Assert.Equal(2, Engine.Platform.Log.Recent.Count(e => e.Message.StartsWith("Interstitial ad loaded", StringComparison.Ordinal)));
    }
}
