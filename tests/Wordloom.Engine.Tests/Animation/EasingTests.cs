/*
 * Pins each easing curve by its values at 0, 0.5 and 1, compared to five decimals. The Midpoints
 * table feeds the curve test, and a second test compares the table with the Ease enum, so a new
 * enum value fails until it gets a row.
 */
using Wordloom.Engine.Animation;

namespace Wordloom.Engine.Tests.Animation;

public sealed class EasingTests
{
    /// <summary>
    /// The Back and OutElastic curves overshoot, so midpoints below 0 or above 1 are right. Each
    /// Out value is 1 minus its In partner, as with 0.234375 and 0.765625 for Bounce.
    /// </summary>
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InSine, 0.292893f },
        { Ease.OutSine, 0.707107f },
        { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InBack, -0.087698f },
        { Ease.OutBack, 1.087698f },
        { Ease.InOutBack, 0.5f },
        { Ease.OutElastic, 1.015625f },
        { Ease.InBounce, 0.234375f },
        { Ease.OutBounce, 0.765625f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Every_curve_runs_from_0_to_1_through_its_known_midpoint(Ease ease, float atHalf)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void Every_enum_value_is_in_the_table()
    {
        var covered = Midpoints.Select(row => (Ease)row[0]).ToHashSet();
        Assert.All(Enum.GetValues<Ease>(), e => Assert.Contains(e, covered));
    }

    /// <summary>
    /// Unclamped, the sine would give about −0.707 at −0.5 and 0.707 at 1.5, so OutSine makes a
    /// missing clamp visible.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    public void Progress_outside_the_play_is_clamped(float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(Ease.OutSine, t), 5);
}
