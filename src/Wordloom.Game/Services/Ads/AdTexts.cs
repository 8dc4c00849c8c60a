using System.Globalization;
using Wordloom.Services.Localisation;

namespace Wordloom.Services.Ads;

/// <summary>
/// The ad overlay's words in the language of the game. The overlay can show before the home screen has
/// loaded the interface texts, so each text falls back to its English form.
/// </summary>
public static class AdTexts
{
    private static readonly Dictionary<LanguageElementType, string> English = new()
    {
        [LanguageElementType.Ad_badge] = "Ad",
        [LanguageElementType.Ad_title] = "Advertisement",
        [LanguageElementType.Ad_rewarded_title] = "Rewarded video",
        [LanguageElementType.Ad_close_in] = "Close in {0} s",
        [LanguageElementType.Ad_can_close] = "You can close the ad",
        [LanguageElementType.Ad_reward_in] = "Reward in {0} s",
        [LanguageElementType.Ad_reward_earned] = "Reward earned!",
        [LanguageElementType.Ad_note] = "A stand-in ad: nothing is downloaded or sent.",
    };

    /// <summary>The text of <paramref name="key"/> in the current language, or in English when it is not loaded.</summary>
    public static string Text(LanguageElementType key) =>
        LanguageManager.Instance?.localizedText.TryGetValue(key, out var text) == true ? text : English.GetValueOrDefault(key, "");

    /// <summary>The status line of a full-window ad with <paramref name="seconds"/> left.</summary>
    public static string Status(bool rewarded, bool finished, int seconds)
    {
        if (finished)
            return Text(rewarded ? LanguageElementType.Ad_reward_earned : LanguageElementType.Ad_can_close);
        var line = Text(rewarded ? LanguageElementType.Ad_reward_in : LanguageElementType.Ad_close_in);
        return line.Replace("{0}", seconds.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
