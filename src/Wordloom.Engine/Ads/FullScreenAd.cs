namespace Wordloom.Engine.Ads;

/// <summary>What interstitials and rewarded videos share: loading, the can-show query, showing, events.</summary>
public abstract class FullScreenAd
{
    private protected FullScreenAd(string unitId) => UnitId = unitId;

    /// <summary>The ad unit.</summary>
    public string UnitId { get; }

    /// <summary>Whether the ad was shown already or destroyed.</summary>
    public bool IsUsed { get; private protected set; }

    /// <summary>Raised when the player closed the ad.</summary>
    public event Action? Closed;

    /// <summary>Raised when the ad could not be shown.</summary>
    public event Action<AdError>? FailedToShow;

    /// <summary>A description of the network's answer, for logs.</summary>
    public string ResponseInfo => $"simulated network, unit {UnitId}";

    /// <summary>Whether the ad can be shown now.</summary>
    public bool CanShowAd() => !IsUsed;

    /// <summary>Throws the ad away.</summary>
    public void Destroy() => IsUsed = true;

    private protected void Present(bool rewarded, Action? earned)
    {
        if (IsUsed)
            return;
        IsUsed = true;
        if (AdNetwork.NextShowFails() || AdNetwork.Presenter == null)
        {
            AdNetwork.Post(0, () => FailedToShow?.Invoke(new AdError(1, "The ad could not be shown.")));
            return;
        }
        AdNetwork.Presenter.ShowFullScreen(rewarded, earned, () => Closed?.Invoke());
    }

    private protected static void LoadInto<T>(Func<T> make, Action<T?, AdError?> handler)
        where T : FullScreenAd
    {
        var fills = AdNetwork.NextLoadFills();
        AdNetwork.Post(AdNetwork.LoadDelay, () =>
        {
            if (fills)
                handler(make(), null);
            else
                handler(null, AdNetwork.NoFill());
        });
    }
}
