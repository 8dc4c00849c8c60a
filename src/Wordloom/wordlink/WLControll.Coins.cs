using System.Globalization;
using Wordloom.Core;
using Wordloom.Services;

namespace Wordloom.WordLink;

// The coin arithmetic of the level screen; callers check the balance before charging.
public sealed partial class WLControll
{
    /// <summary>Charges <paramref name="coins"/> (a hint or a pick).</summary>
    public void SetCoins(int coins)
    {
        Prefs.Coins -= coins;
        MusicManager.Instance?.PlaySound(0);
    }

    /// <summary>One flying coin has landed.</summary>
    public void SetRubyFlyCoins()
    {
        Prefs.Coins += rubyFlyCoins;
        MusicManager.Instance?.PlaySound(0);
    }

    /// <summary>Writes the balance into the coin label.</summary>
    public void SetCoinsText()
    {
        CurrentCoins = Prefs.Coins;
        if (coinsText != null)
            coinsText.Text = CurrentCoins.ToString(CultureInfo.InvariantCulture);
    }
}
