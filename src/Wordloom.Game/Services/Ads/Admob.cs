using Wordloom.Engine.Ads;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Platform;

namespace Wordloom.Services.Ads;

/// <summary>
/// The game's advertising: one bottom banner, one interstitial and one rewarded video kept loaded, failed
/// loads retried (at most five requests per series), the banner hidden while <see cref="Manager.IsPaused"/>,
/// the interstitial between levels with a continuation, and the reward of a video paid out. The ad objects
/// are static; the flags and counters belong to the instance, which lives for the whole run (a copy built
/// by a later scene removes itself at once).
/// </summary>
public sealed partial class Admob : Component
{
    public const int InterstitialAttempts = 5;
    public const int RewardedAttempts = 5;
    public const int BannerAttempts = 5;

    private static Admob? live;

    public static BannerAd? bannerView;
    public static InterstitialAd? interstitial;
    public static RewardedAd? rewardBasedVideo;

    /// <summary>Coins per rewarded video: the configured amount, replaced by the network's amount when positive.</summary>
    public static int coinsReward;

    public static string adAppId = "";
    public static string adUnitId = "";
    public static string adRewardedId = "";
    public static string adBannerId = "";

    /// <summary>The continuation waiting for the interstitial to end; only one is kept.</summary>
    public static Action? interstitialCallback;

    /// <summary>Forgets the ads and settings of an earlier run, as a new process has none.</summary>
    internal static void ResetShared()
    {
        live = null;
        bannerView = null;
        interstitial = null;
        rewardBasedVideo = null;
        interstitialCallback = null;
        coinsReward = 0;
        adAppId = "";
        adUnitId = "";
        adRewardedId = "";
        adBannerId = "";
    }

    /// <summary>A banner has loaded and has not been destroyed.</summary>
    public bool BannerReady;

    /// <summary>A level screen has asked for the banner.</summary>
    public bool BannerShow;

    /// <summary>The banner was hidden because of the pause flag.</summary>
    public bool BannerHide;

    /// <summary>The banner was shown again after such a hide.</summary>
    public bool isShowBanner;

    public int interstitialLoadAttempts;
    public int rewardedPrepareAttempts;
    public int bannerLoadAttempts;

    public bool IsAdMobInterstitialReady;
    public bool IsAdMobRewardedReady;

    /// <summary>The banner's size, chosen at start.</summary>
    public BannerSize adSize;

    /// <summary>The live instance.</summary>
    public static Admob? Instance => KeptInstance.IsLive(live) ? live : null;

    /// <inheritdoc />
    protected override void Awake() => KeptInstance.Claim(ref live, this);

    /// <inheritdoc />
    protected override void Start() => Initialize();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (live == this)
            live = null;
    }

    /// <summary>Copies the configuration, starts the network and loads every format.</summary>
    public void Initialize()
    {
        var manager = Manager.Instance;
        if (manager == null)
        {
            Log.Error("[Admob] No Manager in the scene: no ad is loaded.");
            return;
        }
        adAppId = manager.adAppID;
        adUnitId = manager.adInterstatialID;
        adRewardedId = manager.adRewardID;
        adBannerId = manager.adBannerID;
        Log.Warning("INITIALIZING\nAppID " + adAppId + "\nInterstitialID " + adUnitId
            + "\nRewardedID " + adRewardedId + "\nBannerID " + adBannerId);
        AdNetwork.Initialize(static () => { });
        adSize = BannerSize.AnchoredAdaptive(Camera.ScreenWidth);
        coinsReward = manager.CoinReward;
        LoadRewarded();
        LoadInterstitial();
        if (manager.isBanner)
            LoadBanner();
    }

    /// <summary>A new, empty request: no targeting, no extras.</summary>
    public AdRequest GetAdRequest() => new();

    /// <inheritdoc />
    protected override void Update()
    {
        if (!BannerReady)
            return;
        var paused = Manager.Instance is { IsPaused: true };
        if (paused && bannerView != null && !BannerHide)
        {
            bannerView.Hide();
            BannerHide = true;
        }
        else if (!paused && bannerView != null && BannerHide && BannerShow)
        {
            bannerView.Show();
            isShowBanner = true;
            BannerHide = false;
        }
    }
}
