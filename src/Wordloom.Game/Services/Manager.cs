using Wordloom.Engine.Core;

namespace Wordloom.Services;

/// <summary>
/// The game's global configuration (ads, interstitial frequency, banner switch, rewarded coins, store
/// link) and the pause flag that hides the banner. The values are set where the scenes are built.
/// </summary>
public sealed class Manager : Component
{
    private static Manager? current;

    /// <summary>Forgets the instance of an earlier run, as a new process has none.</summary>
    internal static void ResetShared() => current = null;

    /// <summary>The manager created last, while its scene is being played.</summary>
    public static Manager? Instance => KeptInstance.IsInPlay(current) ? current : null;

    /// <summary>Coins paid for a rewarded video when the network reports no positive amount.</summary>
    public int CoinReward;

    /// <summary>The store page opened by the rate buttons.</summary>
    public string appUrl = "https://wordloom.invalid/store-page-placeholder";

    /// <summary>The advertising app identifier (only logged).</summary>
    public string adAppID = "";

    /// <summary>Banner ad unit.</summary>
    public string adBannerID = "";

    /// <summary>Interstitial ad unit.</summary>
    public string adInterstatialID = "";

    /// <summary>Rewarded video ad unit.</summary>
    public string adRewardID = "";

    /// <summary>An interstitial is offered when the furthest level is a multiple of this; 0 or less: never.</summary>
    public int showAdAfterLevel;

    /// <summary>Whether banners are used at all.</summary>
    public bool isBanner;

    /// <summary>True while the banner must be hidden (a dialog or a menu screen is up).</summary>
    public bool IsPaused;

    /// <inheritdoc />
    protected override void Awake() => current = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }
}
