namespace Wordloom.Engine.Ads;

/// <summary>A full-screen ad shown between levels.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(string unitId)
        : base(unitId)
    {
    }

    /// <summary>Loads an interstitial; the handler gets the ad or an error on a later frame.</summary>
    public static void Load(string unitId, AdRequest request, Action<InterstitialAd?, AdError?> handler)
    {
        ArgumentNullException.ThrowIfNull(request);
        LoadInto(() => new InterstitialAd(unitId), handler);
    }

    /// <summary>Shows the ad over the game.</summary>
    public void Show() => Present(rewarded: false, earned: null);
}
