using System.Globalization;
using Wordloom.Engine.Ads;
using Wordloom.Engine.Platform;

namespace Wordloom.Services;

// The interstitial between levels and its continuation.
public sealed partial class Admob
{
    /// <summary>Loads an interstitial unless one is ready.</summary>
    public void LoadInterstitial()
    {
        if (IsAdMobInterstitialReady)
            return;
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
        Log.Info(string.Format(CultureInfo.InvariantCulture, "SHOW ADMOB INTERSTITIAL {0}", canShow));
        interstitialLoadAttempts = 0;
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
        if (ad != null && error == null)
        {
            Log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
            interstitialLoadAttempts = 0;
            interstitial = ad;
            IsAdMobInterstitialReady = true;
            ad.Closed += OnInterstitialClosed;
            ad.FailedToShow += OnInterstitialFailedToShow;
            return;
        }
        Log.Info("Interstitial ad failed to load an ad with error : " + error);
        if (interstitialLoadAttempts < InterstitialAttempts)
            LoadInterstitial();
        else
            interstitialLoadAttempts = 0;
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
        OnInterstatialCallback();
    }
}
