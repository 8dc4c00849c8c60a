using Wordloom.Engine.Ads;

namespace Wordloom.Tests.Services.Ads;

/// <summary>Stands in for the overlay: remembers what it was asked to show and lets a test finish an ad.</summary>
internal sealed class RecordingPresenter : IAdPresenter
{
    private Action? earned;
    private Action? closed;

    public bool BannerVisible { get; private set; }

    public int FullScreenShown { get; private set; }

    public void SetBannerVisible(bool visible) => BannerVisible = visible;

    public void ShowFullScreen(bool rewarded, Action? earned, Action closed)
    {
        FullScreenShown++;
        this.earned = earned;
        this.closed = closed;
    }

    /// <summary>The player watches to the end (rewarded) and closes the ad.</summary>
    public void WatchAndClose()
    {
        earned?.Invoke();
        Close();
    }

    public void Close()
    {
        var done = closed;
        earned = null;
        closed = null;
        done?.Invoke();
    }
}
