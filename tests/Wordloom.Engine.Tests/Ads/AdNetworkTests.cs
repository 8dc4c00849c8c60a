/*
 * Exercises ad loading and showing against a headless engine host, with a recording presenter
 * standing where a real screen would be. Each test registers and loads an empty scene, starts a
 * load, then steps the host past the load delay, because answers arrive from frames and not from
 * the Load call. The presenter then exposes what the ad classes asked for, and the test fires the
 * stored callbacks itself to play the viewer's part.
 */
using Wordloom.Engine.Ads;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;

namespace Wordloom.Engine.Tests.Ads;

public sealed class AdNetworkTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Shows nothing: it keeps the last banner state and queues each full-screen request with its
    /// callbacks, so a test decides when the reward is earned and when the ad closes.
    /// </summary>
    private sealed class Presenter : IAdPresenter
    {
        public bool BannerVisible { get; private set; }

        public List<(bool Rewarded, Action? Earned, Action Closed)> Shown { get; } = [];

        public void SetBannerVisible(bool visible) => BannerVisible = visible;

        public void ShowFullScreen(bool rewarded, Action? earned, Action closed) => Shown.Add((rewarded, earned, closed));
    }

    [Theory]
    [InlineData(AdFill.Fill, true)]
    [InlineData(AdFill.None, false)]
    public void Loads_are_answered_on_a_later_frame_after_the_load_delay(AdFill fill, bool filled)
    {
        SceneManager.Register(0, "empty", _ => { });
        host.LoadScene(0);
        AdNetwork.Fill = fill;
        InterstitialAd? loaded = null;
        AdError? error = null;
        var answers = 0;

        InterstitialAd.Load("unit", new AdRequest(), (ad, e) => { loaded = ad; error = e; answers++; });
        // Still zero here proves that Load does not call back before it returns.
        Assert.Equal(0, answers);
        // The extra 0.05 s carries the clock past the delay, so rounding in the frame steps cannot
        // leave the answer pending.
        host.StepSeconds(AdNetwork.LoadDelay + 0.05f);

        Assert.Equal(1, answers);
        Assert.Equal(filled, loaded != null);
        Assert.Equal(filled, error == null);
    }

    [Fact]
    public void A_rewarded_video_pays_through_the_presenter_and_can_be_shown_once()
    {
        SceneManager.Register(0, "empty", _ => { });
        host.LoadScene(0);
        var presenter = new Presenter();
        AdNetwork.Presenter = presenter;
        AdNetwork.RewardAmount = 2.5;
        RewardedAd? video = null;
        RewardedAd.Load("unit", new AdRequest(), (ad, _) => video = ad);
        host.StepSeconds(1);
        var paid = new List<double>();
        var closed = 0;
        video!.Closed += () => closed++;

        video.Show(r => paid.Add(r.Amount));
        var (rewarded, earned, close) = Assert.Single(presenter.Shown);
        // Earned comes before close, as when a viewer watches to the end; the reward must carry
        // the 2.5 set above.
        earned!();
        close();

        Assert.True(rewarded);
        Assert.Equal([2.5], paid);
        Assert.Equal(1, closed);
        Assert.False(video.CanShowAd());
    }

    [Fact]
    public void A_banner_shows_once_loaded_and_follows_hide_show_and_destroy()
    {
        SceneManager.Register(0, "empty", _ => { });
        host.LoadScene(0);
        var presenter = new Presenter();
        AdNetwork.Presenter = presenter;
        var banner = new BannerAd("unit");
        var loads = 0;
        banner.Loaded += () => loads++;

        banner.Load(new AdRequest());
        host.StepSeconds(1);
        Assert.Equal(1, loads);
        // No Show call was made: finishing the load is enough to make the banner visible.
        Assert.True(presenter.BannerVisible);

        banner.Hide();
        Assert.False(presenter.BannerVisible);
        banner.Show();
        Assert.True(presenter.BannerVisible);
        banner.Destroy();
        Assert.False(presenter.BannerVisible);
    }
}
