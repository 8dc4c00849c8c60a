using Wordloom.Core;
using Wordloom.Engine.Ads;
using Wordloom.Engine.Platform;

namespace Wordloom.Services.Ads;

// The rewarded video and its reward. A video is loaded again after every close and failure, so the next
// offer has one; a whole series of failed loads is tried again after a back-off.
public sealed partial class Admob
{
    private readonly AdRetry rewardedRetry = new();

    // The pause flag as the screen had it before a video covered it: a menu keeps its banner hidden.
    private bool pausedBeforeVideo;
    private bool rewardedLoading;

    /// <summary>Loads a rewarded video unless one is ready.</summary>
    public void LoadRewarded()
    {
        if (IsAdMobRewardedReady || rewardedLoading)
            return;
        rewardedLoading = true;
        rewardedPrepareAttempts++;
        rewardBasedVideo?.Destroy();
        rewardBasedVideo = null;
        RewardedAd.Load(adRewardedId, GetAdRequest(), OnRewardedLoaded);
    }

    /// <summary>Shows the rewarded video when one can be shown; the banner stays hidden while it is on screen.</summary>
    public void ShowRewarded()
    {
        var canShow = rewardBasedVideo != null && rewardBasedVideo.CanShowAd();
        Log.Info(canShow ? "SHOW ADMOB REWARDED True" : "SHOW ADMOB REWARDED False");
        rewardedPrepareAttempts = 0;
        if (!canShow)
        {
            IsAdMobRewardedReady = false;
            // The button keeps its "no connection" sign until a video has loaded.
            LoadRewarded();
        }
        else
        {
            if (Manager.Instance is { } manager)
            {
                pausedBeforeVideo = manager.IsPaused;
                manager.IsPaused = true;
            }
            rewardBasedVideo!.Show(OnRewarded);
        }
    }

    /// <summary>The same as <see cref="ShowRewarded"/>.</summary>
    public void ShowAdMobRewardedVideo() => ShowRewarded();

    /// <summary>
    /// Pays one rewarded video: a spin while the bonus wheel waits for one, otherwise the coins; then the
    /// rewarded-ad button of the screen, if any, stops waiting.
    /// </summary>
    public void SetReward()
    {
        if (RewardedSpin.isSpinReward)
            Prefs.SpinNum = 1;
        else
            Prefs.Coins += coinsReward;
        AdRewardManager.FindOnScreen()?.SetLoading(false);
    }

    /// <summary>The reward amount in whole coins, halves rounded to even (2.5 pays 2, 3.5 pays 4).</summary>
    public static int RoundReward(double amount) => (int)Math.Round(amount, MidpointRounding.ToEven);

    private void OnRewarded(AdReward reward)
    {
        Log.Info("OnAdmobRewarded");
        var amount = RoundReward(reward.Amount);
        if (amount > 0)
            coinsReward = amount;
        SetReward();
    }

    private void OnRewardedLoaded(RewardedAd? ad, AdError? error)
    {
        rewardedLoading = false;
        if (ad != null && error == null)
        {
            // A button that waited for a video to exist can offer it now.
            AdRewardManager.FindOnScreen()?.SetLoading(false);
            Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
            rewardedPrepareAttempts = 0;
            rewardedRetry.Reset();
            rewardBasedVideo = ad;
            IsAdMobRewardedReady = true;
            ad.Closed += OnRewardedClosed;
            ad.FailedToShow += OnRewardedFailedToShow;
            return;
        }
        Log.Info("Rewarded ad failed to load an ad with error : " + error);
        if (rewardedPrepareAttempts < RewardedAttempts)
        {
            LoadRewarded();
            return;
        }
        rewardedPrepareAttempts = 0;
        Timer.Schedule(this, rewardedRetry.NextDelay(), LoadRewarded);
    }

    private void OnRewardedClosed()
    {
        Log.Info("rewardBasedVideo.OnAdFullScreenContentClosed");
        // Closed before its end pays nothing; the button is free for another try.
        AdRewardManager.FindOnScreen()?.SetLoading(false);
        EndRewarded();
    }

    private void OnRewardedFailedToShow(AdError error)
    {
        Log.Info("rewardBasedVideo.OnAdFullScreenContentFailed");
        EndRewarded();
    }

    private void EndRewarded()
    {
        rewardedPrepareAttempts = 0;
        IsAdMobRewardedReady = false;
        if (Manager.Instance is { } manager)
            manager.IsPaused = pausedBeforeVideo;
        LoadRewarded();
    }
}
