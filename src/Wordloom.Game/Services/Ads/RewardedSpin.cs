namespace Wordloom.Services.Ads;

/// <summary>
/// Whether the bonus wheel is waiting for a rewarded video: while it is set, a video pays one spin
/// instead of coins. The bonus wheel sets it while it is shown and clears it when it is hidden.
/// </summary>
public static class RewardedSpin
{
    public static bool isSpinReward;
}
