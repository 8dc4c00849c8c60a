using Wordloom.Services;
using Wordloom.Services.Ads;

namespace Wordloom.Core;

// Leaving a solved level, with an interstitial every few levels.
public static partial class Utils
{
    /// <summary>
    /// Goes to scene <paramref name="scene"/> through the fader, after an interstitial when the furthest
    /// level is a multiple of the configured frequency; the banner is requested again on the way.
    /// </summary>
    public static void OnLevelComplete(int scene)
    {
        void Continue()
        {
            if (Manager.Instance is { isBanner: true })
                Admob.Instance?.RequestBanner();
            LoadScene(scene);
        }

        var every = Manager.Instance?.showAdAfterLevel ?? 0;
        if (every >= 1 && Prefs.LastLevel % every == 0 && Admob.Instance is { } admob)
            admob.ShowInterstitial(Continue);
        else
            Continue();
    }
}
