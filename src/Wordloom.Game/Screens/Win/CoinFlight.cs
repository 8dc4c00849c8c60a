using System.Collections;
using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;

namespace Wordloom.Screens.Win;

/// <summary>
/// Coins sent one at a time, 0.1 s apart, along a bowed path to a balance label. What they bring is
/// saved before the first leaves: each landing only counts the label up.
/// </summary>
public sealed class CoinFlight
{
    private const float SecondsBetweenCoins = 0.1f;

    // One wait for every gap between two coins: a wait only holds its length.
    private static readonly WaitForSeconds BetweenCoins = Wait.Seconds(SecondsBetweenCoins);

    /// <summary>The copy of the flying coin sent each time; without one every coin lands at once.</summary>
    public Node? Template { get; init; }

    /// <summary>Where the coins are drawn, above the dialog's panel.</summary>
    public required Node Layer { get; init; }

    /// <summary>Where every coin leaves from.</summary>
    public required Vector3 From { get; init; }

    /// <summary>Where every coin lands: the balance label.</summary>
    public required Vector3 To { get; init; }

    /// <summary>How far the path bows off the straight line, as <see cref="Utils.GetMiddlePoint"/> takes it.</summary>
    public required float Bend { get; init; }

    /// <summary>Seconds of one coin's flight.</summary>
    public required float FlightSeconds { get; init; }

    /// <summary>The scale a coin grows to on its way, from half size.</summary>
    public required float GrowTo { get; init; }

    /// <summary>Seconds of that growth.</summary>
    public required float GrowSeconds { get; init; }

    /// <summary>
    /// Sends <paramref name="count"/> coins: a coin that carries <see cref="RubyFly"/> is handed to
    /// <paramref name="arrive"/> when it lands; otherwise <paramref name="land"/> counts it.
    /// </summary>
    public IEnumerator Send(int count, Action<RubyFly> arrive, Action land)
    {
        var middle = Utils.GetMiddlePoint(From, To, Bend);
        Vector3[] path = [From, middle, To];
        for (var i = 0; i < count; i++)
        {
            if (Template != null)
            {
                // A coin of an earlier flight is sent again when there is one (it hands itself back as it lands).
                var coin = Node.InstantiatePooled(Template, Layer);
                coin.Position = From;
                coin.LocalScale = new Vector3(0.5f);
                var fly = coin.GetComponent<RubyFly>();
                Tween.MovePath(coin, path, Motion.Flight(FlightSeconds)).OnComplete(fly != null ? fly.WhenLanded(arrive) : land);
                Tween.Scale(coin, GrowTo, GrowSeconds);
            }
            else
            {
                land();
            }
            yield return BetweenCoins;
        }
    }
}
