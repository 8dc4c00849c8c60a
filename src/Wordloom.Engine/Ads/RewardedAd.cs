namespace Wordloom.Engine.Ads;

/// <summary>A full-screen video that pays a reward when watched to the end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private RewardedAd(string unitId)
        : base(unitId)
    {
    }

    /// <summary>Loads a rewarded video; the handler gets the ad or an error on a later frame.</summary>
    public static void Load(string unitId, AdRequest request, Action<RewardedAd?, AdError?> handler)
    {
        ArgumentNullException.ThrowIfNull(request);
        LoadInto(() => new RewardedAd(unitId), handler);
    }

    /// <summary>Shows the video; <paramref name="earned"/> gets the reward when it has been watched.</summary>
    public void Show(Action<AdReward> earned)
    {
        ArgumentNullException.ThrowIfNull(earned);
        Present(rewarded: true, () => earned(new AdReward("coins", AdNetwork.RewardAmount)));
    }
}
