using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.WordLink;

namespace Wordloom.Screens.Win;

/// <summary>The flying coin: when its flight ends it shrinks away and pays.</summary>
public sealed class RubyFly : Component
{
    /// <summary>Seconds of the shrink on arrival.</summary>
    public const float ShrinkSeconds = 0.15f;

    /// <summary>Seconds after arrival at which the coin is removed.</summary>
    public const float RemoveAfter = 0.2f;

    // What the coin's landing does, kept with the coin: a coin is sent again and again, and a new
    // callback for each flight would be garbage.
    private Action<RubyFly>? arrival;
    private Action? landed;

    /// <summary>The callback for the end of this coin's flight: it hands the coin to <paramref name="arrive"/>.</summary>
    internal Action WhenLanded(Action<RubyFly> arrive)
    {
        arrival = arrive;
        return landed ??= Landed;
    }

    private void Landed() => arrival?.Invoke(this);

    /// <summary>Arrival of a coin of the win dialog's gift effect.</summary>
    public void OnMoveCompleteWinDialog()
    {
        Vanish();
        WinDialog.Instance?.SetWinCoins();
    }

    /// <summary>Arrival of a coin of the Word Link level screen (a claim of extra words).</summary>
    public void OnMoveComplete()
    {
        Vanish();
        WLControll.instance?.SetRubyFlyCoins();
    }

    private void Vanish()
    {
        Tween.Scale(Node, 0f, ShrinkSeconds);
        Node.Recycle(Node, RemoveAfter);
    }
}
