/*
 * Tests what a rewarded video pays and how it affects the pause, the next load and the button that
 * offers it. A test shows a video through the ad service and then finishes it on the recording
 * presenter: WatchAndClose earns the reward, Close alone does not. Payments are read from Prefs,
 * where the coins start at 100. The last two tests add a reward button to the scene and follow its
 * indicator and usability through the same steps.
 */
using Wordloom.Core;
using Wordloom.Engine.Ads;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Services;
using Wordloom.Services.Ads;

namespace Wordloom.Tests.Services.Ads;

public sealed class RewardedTests
{
    private static Admob Ads => Admob.Instance!;

    private static bool Paused => Manager.Instance!.IsPaused;

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 pays 2 and 3.5 pays 4, while 2.4999 simply rounds
    /// down to 2. Zero and negative amounts fall back to the stored 25.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(2.4999, 2)]
    [InlineData(7.0, 7)]
    [InlineData(0.0, 25)]
    [InlineData(-3.0, 25)]
    public void A_reward_pays_its_amount_rounded_halves_to_even_or_the_stored_amount_when_not_positive(double amount, int paid)
    {
        using var world = new AdTestWorld();
        world.Settle();
        // Set after the video has loaded and still paid out, so the amount is not fixed at load
        // time.
        AdNetwork.RewardAmount = amount;

        Ads.ShowRewarded();
        Assert.True(Paused);
        world.Presenter.WatchAndClose();

        Assert.Equal(100 + paid, Prefs.Coins);
        Assert.False(Paused);
        Assert.Equal(1, ServiceTestHost.CountLog("SHOW ADMOB REWARDED True"));
        Assert.Equal(1, ServiceTestHost.CountLog("OnAdmobRewarded"));
        Assert.Equal(1, ServiceTestHost.CountLog("rewardBasedVideo.OnAdFullScreenContentClosed"));
    }

    [Fact]
    public void A_positive_amount_stays_for_later_rewards_and_the_next_video_loads_after_the_close()
    {
        using var world = new AdTestWorld();
        world.Settle();
        AdNetwork.RewardAmount = 40;
        Ads.ShowRewarded();
        world.Presenter.WatchAndClose();
        Assert.False(Ads.IsAdMobRewardedReady);
        world.Settle();

        Assert.True(Ads.IsAdMobRewardedReady);
        // This second video is opened but not finished, so it pays nothing itself.
        Ads.ShowRewarded();
        Assert.Equal(2, ServiceTestHost.CountLog("SHOW ADMOB REWARDED True"));

        Ads.SetReward();
        // 100 at the start, 40 for the watched video and 40 from the direct SetReward call, which
        // uses the amount the first reward left stored.
        Assert.Equal(180, Prefs.Coins);
    }

    [Fact]
    public void A_reward_while_the_bonus_wheel_waits_gives_a_spin_instead_of_coins()
    {
        using var world = new AdTestWorld();
        world.Settle();
        // A static flag that outlives a single call; while it is set, the reward goes to the spin
        // count and the coins stay as they were.
        RewardedSpin.isSpinReward = true;

        Ads.ShowRewarded();
        world.Presenter.WatchAndClose();

        Assert.Equal(1, Prefs.SpinNum);
        Assert.Equal(100, Prefs.Coins);
    }

    [Fact]
    public void Closing_the_video_early_pays_nothing_and_lifts_the_pause()
    {
        using var world = new AdTestWorld();
        world.Settle();

        Ads.ShowRewarded();
        // Close skips the earned callback, as when the player leaves early. The pause must still
        // be lifted, or the game would stay stuck.
        world.Presenter.Close();

        Assert.Equal(100, Prefs.Coins);
        Assert.False(Paused);
        Assert.False(Ads.IsAdMobRewardedReady);
    }

    private static AdRewardManager AddRewardButton(Scene scene)
    {
        var canvas = Canvas.Create(scene);
        var node = canvas.AddChild("VideoButton");
        node.AddComponent<RectTransform>().SizeDelta = new System.Numerics.Vector2(200, 100);
        node.AddComponent<Image>();
        node.AddComponent<Button>();
        var indicator = node.AddChild(AdRewardManager.IndicatorName);
        indicator.AddComponent<RectTransform>();
        // The manager goes on last, so the button and the indicator child it works with already
        // exist when it is added.
        return node.AddComponent<AdRewardManager>();
    }

    [Fact]
    public void The_reward_button_waits_with_its_indicator_until_the_reward_and_is_usable_a_frame_later()
    {
        AdRewardManager? button = null;
        // The button is made inside the scene load, so it can be used only once the constructor
        // has returned.
        using var world = new AdTestWorld(extra: scene => button = AddRewardButton(scene));
        world.Settle();
        var indicator = button!.Node.Find(AdRewardManager.IndicatorName)!;
        Assert.False(indicator.ActiveSelf);

        world.Test.Host.Click(button.Node);
        Assert.True(button.loading);
        Assert.True(indicator.ActiveSelf);
        Assert.False(button.adButton!.Interactable);

        world.Presenter.WatchAndClose();
        Assert.False(indicator.ActiveSelf);
        // The indicator goes with the reward, but the button stays locked until the next frame.
        Assert.False(button.adButton.Interactable);
        world.Test.Host.Step();
        Assert.True(button.adButton.Interactable);
        Assert.Equal(125, Prefs.Coins);
    }

    [Fact]
    public void Without_a_video_the_indicator_stays_until_the_button_is_shown_again()
    {
        AdRewardManager? button = null;
        using var world = new AdTestWorld(AdFill.None, extra: scene => button = AddRewardButton(scene));
        world.Settle();
        var indicator = button!.Node.Find(AdRewardManager.IndicatorName)!;

        // No video is available, so no reward arrives to end the wait, and stepping frames does
        // not end it either.
        button.adButton!.Press();
        world.Test.Host.StepFrames(5);
        Assert.True(indicator.ActiveSelf);
        Assert.False(button.adButton.Interactable);

        // Switching the node off and on again clears the waiting state.
        button.Node.SetActive(false);
        button.Node.SetActive(true);
        Assert.False(indicator.ActiveSelf);
        Assert.True(button.adButton.Interactable);
    }
}
