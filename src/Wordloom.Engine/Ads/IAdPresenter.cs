namespace Wordloom.Engine.Ads;

/// <summary>Draws ads on screen: the banner strip and the full-screen ads.</summary>
public interface IAdPresenter
{
    /// <summary>Shows or hides the banner strip at the bottom of the screen.</summary>
    void SetBannerVisible(bool visible);

    /// <summary>
    /// Covers the screen with a full-screen ad. A rewarded one calls <paramref name="earned"/> when it has
    /// been watched to the end; <paramref name="closed"/> runs when the player closes it.
    /// </summary>
    void ShowFullScreen(bool rewarded, Action? earned, Action closed);
}
