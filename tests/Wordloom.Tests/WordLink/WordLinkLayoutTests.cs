/*
 * Checks the numbers WordLinkLayout computes, without opening a scene. Each test asks for a layout
 * with or without the banner's height and tests the geometry that follows: room between letters, a
 * swipe's clearance, and the vertical stacking of banner, wheel, preview, board and top bar.
 */
using Wordloom.Scenes;

namespace Wordloom.Tests.WordLink;

public sealed class WordLinkLayoutTests
{
    private const float BannerHeight = 108f;

    /// <summary>
    /// Pairs both banner heights with wheels of 3 to 8 letters, twelve cases in all.
    /// </summary>
    public static TheoryData<int, float> WheelSizes()
    {
        var data = new TheoryData<int, float>();
        foreach (var banner in new[] { 0f, BannerHeight })
            for (var letters = 3; letters <= 8; letters++)
                data.Add(letters, banner);
        return data;
    }

    [Theory]
    [MemberData(nameof(WheelSizes))]
    public void Lit_letters_stay_inside_the_rim_and_clear_of_each_other(int letters, float banner)
    {
        var layout = WordLinkLayout.For(banner);
        var setting = layout.WheelLetters(letters);
        var disc = setting.letterScale * WordLinkLayout.LetterDiscSize;
        var faceRadius = setting.scale * WordLinkLayout.WheelFaceSize / 2;

        Assert.True(setting.letterRadius + (disc / 2) < faceRadius, "a lit letter sticks out past the rim");
        // Neighbouring slots on a circle of radius r are 2r·sin(π/n) apart, which for six letters
        // is r itself. The gap shrinks as letters are added, so the fullest wheel is the tightest.
        var neighbours = 2 * setting.letterRadius * MathF.Sin(MathF.PI / letters);
        Assert.True(neighbours > disc, "neighbouring lit letters overlap");
        Assert.True(disc >= 100f, $"letters of a {letters}-letter wheel are small: {disc}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(BannerHeight)]
    public void The_wheel_is_large_and_nothing_overlaps_the_banner_or_each_other(float banner)
    {
        var l = WordLinkLayout.For(banner);
        var radius = l.WheelDiameter / 2;
        // The screen's y runs up from -640 at the bottom, so a 108 banner puts the floor at -532.
        var floor = -640f + banner;

        // On a width of 720 this allows a wheel of 432 to 504.
        Assert.InRange(l.WheelDiameter / 720f, 0.6f, 0.7f);
        Assert.True(l.WheelY - radius > floor, "the banner cuts the wheel");
        Assert.True(l.SideX - (WordLinkLayout.ButtonSize / 2) > radius, "a side button covers the wheel");
        Assert.True(l.SideX + (WordLinkLayout.ButtonSize / 2) <= 360f, "a side button leaves the screen");
        Assert.True(l.LowerButtonY - 94f > floor, "the lower price badge is under the banner");
        // The preview may dip up to 8 units into the wheel's top edge, but no further.
        Assert.True(l.PreviewY - 38f >= l.WheelY + radius - 8f, "the preview hides the top letters");
        Assert.True(l.BoardY - (l.BoardHeight / 2) > l.PreviewY + 38f, "the board runs into the preview");
        Assert.True(l.BoardY + (l.BoardHeight / 2) < WordLinkLayout.TopBarY - 54f, "the board runs into the top bar");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_straight_swipe_between_two_letters_takes_none_between_them(int letters)
    {
        var layout = WordLinkLayout.For(BannerHeight);
        var r = layout.WheelLetters(letters).letterRadius;
        // The chord from slot 0 to slot 2 passes the middle slot at r(1 − cos(2π/n)).
        var passing = r * (1 - MathF.Cos(2 * MathF.PI / letters));
        // The clearance is 1.5r for three letters, about 0.69r for five and 0.38r for seven. A
        // larger hit radius would pick up the middle letter on a straight swipe; the next check
        // keeps it from shrinking too far.
        Assert.True(layout.SlotHitRadius < passing);
        Assert.True(layout.SlotHitRadius >= 40f, "letters are hard to hit");
    }

    [Fact]
    public void Without_a_banner_the_board_gets_the_strips_room()
    {
        var with = WordLinkLayout.For(BannerHeight);
        var without = WordLinkLayout.For(0f);
        // Compared to two decimals, as the heights are floats.
        Assert.Equal(with.BoardHeight + BannerHeight, without.BoardHeight, 2);
    }
}
