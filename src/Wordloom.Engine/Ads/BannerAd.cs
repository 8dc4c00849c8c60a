namespace Wordloom.Engine.Ads;

/// <summary>A banner at the bottom of the screen. Once loaded it is displayed until hidden.</summary>
public sealed class BannerAd(string unitId)
{
    private bool loaded;
    private bool hidden;

    /// <summary>The ad unit.</summary>
    public string UnitId { get; } = unitId;

    /// <summary>Whether the banner is on screen now.</summary>
    public bool IsVisible => loaded && !hidden && !IsDestroyed;

    /// <summary>Whether <see cref="Destroy"/> was called.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Raised when a load succeeded.</summary>
    public event Action? Loaded;

    /// <summary>Raised when a load failed.</summary>
    public event Action<AdError>? LoadFailed;

    /// <summary>Raised when a full-screen page opened from the banner was closed.</summary>
    public event Action? FullScreenClosed;

    /// <summary>Asks for an ad; the answer comes on a later frame.</summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var fills = AdNetwork.NextLoadFills();
        AdNetwork.Post(AdNetwork.LoadDelay, () =>
        {
            if (IsDestroyed)
                return;
            if (fills)
            {
                loaded = true;
                Refresh();
                Loaded?.Invoke();
            }
            else
            {
                LoadFailed?.Invoke(AdNetwork.NoFill());
            }
        });
    }

    /// <summary>Shows a hidden banner again.</summary>
    public void Show()
    {
        hidden = false;
        Refresh();
    }

    /// <summary>Hides the banner.</summary>
    public void Hide()
    {
        hidden = true;
        Refresh();
    }

    /// <summary>Removes the banner for good.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        AdNetwork.Presenter?.SetBannerVisible(false);
    }

    /// <summary>Simulates the player opening the banner's page and closing it again.</summary>
    public void SimulateFullScreenClosed() => FullScreenClosed?.Invoke();

    private void Refresh() => AdNetwork.Presenter?.SetBannerVisible(IsVisible);
}
