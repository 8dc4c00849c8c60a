using Wordloom.Engine.Ads;
using Wordloom.Engine.Platform;

namespace Wordloom.Services.Ads;

// The bottom banner.
public sealed partial class Admob
{
    /// <summary>A level screen wants the banner (shown again once nothing pauses it).</summary>
    public void ShowBanner()
    {
        isShowBanner = false;
        BannerShow = true;
    }

    /// <summary>
    /// A screen that shows no banner came up: the request of the level screen before it no longer holds,
    /// so nothing (a rewarded video's end, a dialog closing) brings the banner back until a level asks again.
    /// </summary>
    public void WithdrawBanner()
    {
        BannerShow = false;
        isShowBanner = false;
        if (bannerView != null && BannerReady && !BannerHide)
        {
            bannerView.Hide();
            BannerHide = true;
        }
    }

    /// <summary>Removes a banner that was shown again after a pause (the win dialog does this).</summary>
    public void DestroyBanner()
    {
        if (isShowBanner)
            BannerKill();
    }

    /// <summary>Loads the banner anew (the level-completion continuation does this).</summary>
    public void RequestBanner()
    {
        if (isShowBanner)
            BannerKill();
        LoadBanner();
    }

    /// <summary>Hides, destroys and forgets the banner; nothing without one.</summary>
    public void BannerKill()
    {
        if (bannerView == null)
            return;
        bannerView.Hide();
        bannerView.Destroy();
        bannerView = null;
        isShowBanner = false;
        BannerShow = false;
        BannerReady = false;
    }

    /// <summary>Loads the banner unless one is ready, creating the view when there is none.</summary>
    public void LoadBanner()
    {
        Log.Info("Try PrepareBanner");
        if (BannerReady)
        {
            Log.Info("Banner already prepared");
            return;
        }
        bannerLoadAttempts++;
        if (bannerView == null)
            CreateAdMobBanner();
        Log.Info("LOADING ADMOB BANNER");
        bannerView!.Load(GetAdRequest());
    }

    /// <summary>Replaces the banner view with a fresh, unloaded one at the bottom of the screen.</summary>
    public void CreateAdMobBanner()
    {
        bannerView?.Destroy();
        var view = new BannerAd(adBannerId);
        view.Loaded += OnBannerLoaded;
        view.LoadFailed += OnBannerLoadFailed;
        view.FullScreenClosed += OnBannerFullScreenClosed;
        bannerView = view;
    }

    private void OnBannerLoaded()
    {
        Log.Info("EVENT BANNER READY");
        bannerLoadAttempts = 0;
        isShowBanner = false;
        BannerReady = true;
    }

    private void OnBannerLoadFailed(AdError error)
    {
        BannerReady = false;
        isShowBanner = false;
        if (bannerLoadAttempts < BannerAttempts)
        {
            LoadBanner();
            return;
        }
        // The series is over; a fresh view waits for the next request.
        bannerLoadAttempts = 0;
        CreateAdMobBanner();
    }

    private void OnBannerFullScreenClosed()
    {
        BannerKill();
        CreateAdMobBanner();
        BannerReady = false;
        isShowBanner = false;
    }
}
