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

        var start = giftTr?.Position ?? Vector3.Zero;
        var end = rubyBalance != null ? rubyBalance.Node.Position with { Z = 0 } : Vector3.Zero;
        var middle = Utils.GetMiddlePoint(start, end, -1.4f);
        Vector3[] path = [start, middle, end];
        var template = rubyFly;
        var layer = Node.Children.Count > 1 ? Node.Children[1] : Node;

        for (var i = 0; i < k; i++)
        {
            if (template != null)
            {
                var coin = Node.Instantiate(template, layer);
                coin.Position = start;
                coin.LocalScale = new Vector3(0.5f);
                var fly = coin.GetComponent<RubyFly>();
                Tween.MovePath(coin, path, Motion.Flight(0.6f)).OnComplete(() =>
                {
                    if (fly != null)
                        fly.OnMoveCompleteWinDialog();
                    else
                        SetWinCoins();
                });
                Tween.Scale(coin, 0.6f, 0.2f);
            }
            else
            {
                SetWinCoins();
            }
            yield return Wait.Seconds(0.1f);
        }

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
