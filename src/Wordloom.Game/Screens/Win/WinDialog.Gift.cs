using System.Collections;
using System.Globalization;
using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;

namespace Wordloom.Screens.Win;

// The gift effect: the box pulses, then a coin leaves every 0.1 s and the balance label counts it
// as it lands. The coins themselves were saved when the level was solved.
public sealed partial class WinDialog
{
    // What the balance label shows: the saved balance less the coins that have not landed yet.
    private int shownCoins;

    /// <summary>The gift effect, a routine of timed steps.</summary>
    public IEnumerator WinGiftEffect()
    {
        isWinGiftEffect = true;
        var k = winRuby / 10;
        yield return Wait.Seconds(0.5f);

        if (giftTr != null)
        {
            Tween.Scale(giftTr, 1.5f, 0.4f);
            Tween.Scale(giftTr, 1f, 0.1f).SetDelay(0.4f);
        }
        yield return Wait.Seconds(0.9f);

        var flight = new CoinFlight
        {
            Template = rubyFly,
            Layer = Node.Children.Count > 1 ? Node.Children[1] : Node,
            From = giftTr?.Position ?? Vector3.Zero,
            To = rubyBalance != null ? rubyBalance.Node.Position with { Z = 0 } : Vector3.Zero,
            Bend = -1.4f,
            FlightSeconds = 0.6f,
            GrowTo = 0.6f,
            GrowSeconds = 0.2f,
        };
        yield return flight.Send(k, static fly => fly.OnMoveCompleteWinDialog(), SetWinCoins);

        yield return Wait.Seconds(0.3f);
        isWinGiftEffect = false;
    }

    /// <summary>One coin has landed: the label counts a fifth of the reward figure.</summary>
    public void SetWinCoins()
    {
        currentCoins = winRuby / 5;
        shownCoins = Math.Min(shownCoins + currentCoins, Prefs.Coins);
        if (rubyBalance != null)
            rubyBalance.Text = shownCoins.ToString(CultureInfo.InvariantCulture);
    }
}
