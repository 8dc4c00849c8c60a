using Wordloom.Engine.Ads;
using Wordloom.Engine.Platform;

namespace Wordloom.Services.Ads;

// The interstitial between levels and its continuation; loaded again after every close and failure, and
// after a back-off when a whole series of loads failed.
public sealed partial class Admob
{
    private readonly AdRetry interstitialRetry = new();
    private bool interstitialLoading;

    /// <summary>Loads an interstitial unless one is ready.</summary>
    public void LoadInterstitial()
    {
        if (IsAdMobInterstitialReady || interstitialLoading)
            return;
        interstitialLoading = true;
        interstitialLoadAttempts++;
        interstitial?.Destroy();
        interstitial = null;
        InterstitialAd.Load(adUnitId, GetAdRequest(), OnInterstitialLoaded);
    }

    /// <summary>
    /// Shows the interstitial when one can be shown; <paramref name="callback"/> runs once, when the ad closes
    /// or fails, or at once when there is none. It replaces a continuation still waiting, which then never runs.
    /// </summary>
    public void ShowInterstitial(Action? callback)
    {
        Log.Info("ShowInterstitial");
        interstitialCallback = callback;
        var canShow = interstitial != null && interstitial.CanShowAd();
        if (canShow)
        {
            interstitial!.Show();
        }
        else
        {
            IsAdMobInterstitialReady = false;
            OnInterstatialCallback();
        }
        Log.Info(canShow ? "SHOW ADMOB INTERSTITIAL True" : "SHOW ADMOB INTERSTITIAL False");
        interstitialLoadAttempts = 0;
        if (!canShow)
            LoadInterstitial();
    }

    /// <summary>Shows the interstitial with no continuation.</summary>
    public void ShowAdMobAD() => ShowInterstitial(null);

    /// <summary>Runs and forgets the waiting continuation.</summary>
    public void OnInterstatialCallback()
    {
        var callback = interstitialCallback;
        interstitialCallback = null;
        callback?.Invoke();
    }

    private void OnInterstitialLoaded(InterstitialAd? ad, AdError? error)
    {
        interstitialLoading = false;
        if (ad != null && error == null)
        {
            Log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
            interstitialLoadAttempts = 0;
            interstitialRetry.Reset();
            interstitial = ad;
            IsAdMobInterstitialReady = true;
            ad.Closed += OnInterstitialClosed;
            ad.FailedToShow += OnInterstitialFailedToShow;
            return;
        }
        Log.Info("Interstitial ad failed to load an ad with error : " + error);
        if (interstitialLoadAttempts < InterstitialAttempts)
        {
            LoadInterstitial();
            return;
        }
        interstitialLoadAttempts = 0;
        Timer.Schedule(this, interstitialRetry.NextDelay(), LoadInterstitial);
    }

    private void OnInterstitialClosed()
    {
        interstitialLoadAttempts = 0;
        IsAdMobInterstitialReady = false;
        LoadInterstitial();
        OnInterstatialCallback();
    }

    private void OnInterstitialFailedToShow(AdError error)
    {
        interstitialLoadAttempts = 0;
        IsAdMobInterstitialReady = false;
        LoadInterstitial();
        OnInterstatialCallback();
    }
}
