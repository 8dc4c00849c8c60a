using System.Collections;
using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;

namespace Wordloom.Screens.Win;

/// <summary>
/// Coins sent one at a time, 0.1 s apart, along a bowed path to a balance label. What they bring is
/// saved before the first leaves: each landing only counts the label up. A flight is a routine's body
/// that can be kept and sent again, so a claim that repeats makes no garbage.
/// </summary>
public sealed class CoinFlight : IEnumerator
{
    private const float SecondsBetweenCoins = 0.1f;

    // One wait for every gap between two coins: a wait only holds its length.
    private static readonly WaitForSeconds BetweenCoins = Wait.Seconds(SecondsBetweenCoins);

    private readonly Vector3[] path = new Vector3[3];
    private int remaining;
    private Action<RubyFly>? arrive;
    private Action? land;

    /// <summary>The copy of the flying coin sent each time; without one every coin lands at once.</summary>
    public Node? Template { get; set; }

    /// <summary>Where the coins are drawn, above the dialog's panel.</summary>
    public required Node Layer { get; set; }

    /// <summary>Where every coin leaves from.</summary>
    public required Vector3 From { get; set; }

    /// <summary>Where every coin lands: the balance label.</summary>
    public required Vector3 To { get; set; }

    /// <summary>How far the path bows off the straight line, as <see cref="Utils.GetMiddlePoint"/> takes it.</summary>
    public required float Bend { get; init; }

    /// <summary>Seconds of one coin's flight.</summary>
    public required float FlightSeconds { get; init; }

    /// <summary>The scale a coin grows to on its way, from half size.</summary>
    public required float GrowTo { get; init; }

    /// <summary>Seconds of that growth.</summary>
    public required float GrowSeconds { get; init; }

    /// <inheritdoc />
    public object? Current { get; private set; }

    /// <summary>
    /// Sends <paramref name="count"/> coins: a coin that carries <see cref="RubyFly"/> is handed to
    /// <paramref name="arrive"/> when it lands; otherwise <paramref name="land"/> counts it. Returns the
    /// flight itself, rewound, for a routine to run (or to yield from one).
    /// </summary>
    public IEnumerator Send(int count, Action<RubyFly> arrive, Action land)
    {
        path[0] = From;
        path[1] = Utils.GetMiddlePoint(From, To, Bend);
        path[2] = To;
        remaining = count;
        this.arrive = arrive;
        this.land = land;
        Current = null;
        return this;
    }

    /// <inheritdoc />
    public bool MoveNext()
    {
        if (remaining <= 0)
        {
            Current = null;
            return false;
        }
        remaining--;
        if (Template != null)
        {
            // A coin of an earlier flight is sent again when there is one (it hands itself back as it lands).
            var coin = Node.InstantiatePooled(Template, Layer);
            coin.Position = From;
            coin.LocalScale = new Vector3(0.5f);
            var fly = coin.GetComponent<RubyFly>();
            Tween.MovePath(coin, path, Motion.Flight(FlightSeconds)).OnComplete(fly != null ? fly.WhenLanded(arrive!) : land!);
            Tween.Scale(coin, GrowTo, GrowSeconds);
        }
        else
        {
            land?.Invoke();
        }
        Current = BetweenCoins;
        return true;
    }

    /// <inheritdoc />
    public void Reset() => remaining = 0;
}
