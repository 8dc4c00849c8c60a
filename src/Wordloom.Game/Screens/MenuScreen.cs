using Wordloom.Services;
using Wordloom.Services.Ads;

namespace Wordloom.Screens;

/// <summary>What every menu screen does when it comes up.</summary>
internal static class MenuScreen
{
    /// <summary>
    /// Menu screens keep the banner advertisement hidden, through the global pause flag, and withdraw the
    /// request of the level screen played before: the banner belongs to the level screens that ask for it.
    /// </summary>
    public static void HideBanner()
    {
        if (Manager.Instance is { } manager)
            manager.IsPaused = true;
        Admob.Instance?.WithdrawBanner();
    }

    /// <summary>The back button and the back key of the screens reached from home.</summary>
    public static void BackHome()
    {
        Core.Utils.LoadScene(Scenes.GameScenes.Home);
        ScreenSound.Play(ScreenSound.Tap);
    }
}
