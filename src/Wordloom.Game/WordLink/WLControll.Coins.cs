using Wordloom.Core;
using Wordloom.Services.Audio;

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

    // Coins already saved whose flight has not landed yet: the label shows the balance without them.
    private int coinsInTheAir;

    /// <summary>The balance the coin label should show now.</summary>
    public int ShownCoins => Prefs.Coins - coinsInTheAir;

    /// <summary>Coins just paid that are about to fly: the label waits for them to land.</summary>
    public void HoldBackCoins(int coins) => coinsInTheAir = Math.Max(0, coinsInTheAir + coins);

    /// <summary>Whatever is still in the air counts as landed (its flight was cut short).</summary>
    public void LandAllCoins() => coinsInTheAir = 0;

    /// <summary>One flying coin has landed: the label counts it (it was paid with the claim).</summary>
    public void SetRubyFlyCoins()
    {
        coinsInTheAir = Math.Max(0, coinsInTheAir - rubyFlyCoins);
        MusicManager.Instance?.PlaySound(0);
    }

    /// <summary>Writes the balance into the coin label.</summary>
    public void SetCoinsText()
    {
        CurrentCoins = ShownCoins;
        if (coinsText != null)
            coinsText.SetNumber(CurrentCoins);
    }
}
