using Wordloom.Engine.Core;

namespace Wordloom.Screens.BonusWheel;

/// <summary>One sector of the bonus wheel: its object turns with the wheel, and the highest one wins.</summary>
public sealed class RewardWheel : Component
{
    public RewardType type;

    /// <summary>Coins the sector pays.</summary>
    public int count;

    public string description = "";
}
