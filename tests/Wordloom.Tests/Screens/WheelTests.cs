using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Physics;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Text;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Screens;
using Wordloom.Screens.BonusWheel;
using Wordloom.Services.Dialogs;

namespace Wordloom.Tests.Screens;

public sealed class WheelTests : IDisposable
{
    private readonly HomeFixture game;

    public WheelTests() => game = Open(new HomeFixture(), spins: 2);

    public void Dispose() => game.Dispose();

    private static BonusSpin Wheel => HomeManager.Instance!.spinPanel!;

    private static Button CloseButton => Wheel.closeButton!.GetComponent<Button>()!;

    // The home screen with the day's gift already taken, so the spin count is the test's own.
    private static HomeFixture Open(HomeFixture fixture, int spins)
    {
        fixture.Host.Store.SetString(PrefsKeys.LastGiftTime, "2025-03-02T00:00:00");
        Prefs.SpinNum = spins;
        fixture.Load(GameScenes.Home);
        fixture.Click(HomeFixture.Find("WheelButton"));
        fixture.Host.StepSeconds(DialogLook.ShowSeconds + 0.05f, HomeFixture.Frame);
        Assert.True(Wheel.Node.ActiveSelf);
        return fixture;
    }

    private void PressSpin() => game.Click(Wheel.spinBtn!);

    private void FinishSpin() =>
        Assert.True(game.Host.StepUntil(() => !Wheel.spin && !Wheel.stopspin, 800, HomeFixture.Frame), "the spin never ended");

    [Fact]
    public void The_spin_label_counts_down_and_the_rewarded_button_takes_over_after_the_last_spin()
    {
        Assert.Equal(("SPIN(2)", false), HomeFixture.Caption(Wheel.spinBtn!));

        PressSpin();
        Assert.Equal(("SPIN(1)", false), HomeFixture.Caption(Wheel.spinBtn!));
        FinishSpin();

        PressSpin();
        Assert.False(Wheel.spinBtn!.ActiveSelf);
        Assert.True(Wheel.spinRewardBtn!.ActiveSelf);
        Assert.Equal(("SPIN", false), HomeFixture.Caption(Wheel.spinRewardBtn!));
    }

    [Fact]
    public void In_Arabic_the_count_reads_in_brackets_after_the_text()
    {
        using var arabic = Open(new HomeFixture("Arabic"), spins: 2);

        var (text, rightToLeft) = HomeFixture.Caption(Wheel.spinBtn!);
        Assert.True(rightToLeft);
        Assert.Equal("أدر العجلة(2)", text);
        // Shown right to left, the count stands at the left end in brackets that open and close properly.
        Assert.StartsWith("(2)", BidiLine.ToVisual(text, rightToLeft: true), StringComparison.Ordinal);
    }

    [Fact]
    public void Pressing_spin_again_while_the_wheel_turns_spends_nothing()
    {
        PressSpin();
        PressSpin();
        game.Host.StepSeconds(BonusSpin.ExtraDrivenSeconds + Wheel.stoptime + 0.5f, HomeFixture.Frame);
        Assert.True(Wheel.stopspin);
        PressSpin();

        Assert.Equal(1, Prefs.SpinNum);
    }

    [Fact]
    public void A_full_spin_comes_to_rest_pays_the_top_sector_and_ticks_on_every_peg_it_passes()
    {
        var coins = Prefs.Coins;
        var body = Wheel.wheel!.GetComponent<Rigidbody2D>()!;
        PressSpin();
        game.Host.StepSeconds(1f, HomeFixture.Frame);
        var driven = body.AngularVelocity;
        game.Host.StepSeconds(1f, HomeFixture.Frame);
        // Driven at a constant clockwise rate (the body's drag takes its share within each step).
        Assert.Equal(driven, body.AngularVelocity);
        Assert.InRange(driven, Wheel.velocity, Wheel.velocity * 0.9f);
        Assert.False(CloseButton.Interactable);
        game.PressBack();
        Assert.True(Wheel.Node.ActiveSelf);

        FinishSpin();

        Assert.Equal(0f, body.AngularVelocity);
        var rest = body.Rotation;
        var sectors = Wheel.boosts.Length;
        var step = 360f / sectors;
        var top = (((int)MathF.Round(rest / step) % sectors) + sectors) % sectors;
        var winner = Wheel.boosts[top];
        Assert.Equal(coins + winner.count, Prefs.Coins);
        Assert.Equal(HomeFixture.Find("BonusSpin/Panel/RubyBalance/Amount").GetComponent<Label>()!.Text, Prefs.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Contains(Log.Recent, e => e.Message == "boost.count " + winner.count);
        Assert.True(CloseButton.Interactable);
        Assert.True(BonusSpin.EscapeButton);

        Assert.Equal(PegsPassed(rest, step), Log.Recent.Count(e => e.Message.StartsWith("Peg", StringComparison.Ordinal)));
    }

    // Pegs sit on the sector edges; turning clockwise from rest at 0°, a peg starts touching the
    // pointer when its edge meets the pointer's side, a little before it reaches the top.
    private static int PegsPassed(float rest, float step)
    {
        var reach = (WheelDialogLook.PegRadius + 8f) / WheelDialogLook.PegRing;
        var early = MathF.Asin(reach) * 180f / MathF.PI;
        var count = 0;
        for (var k = -1; (step / 2f) + (k * step) + early >= rest; k--)
            count++;
        return count;
    }

    [Theory]
    [InlineData(new[] { 0f, 1f, 1f, 1f, -1f, 0.5f }, 1)]  // equal heights: the one further right
    [InlineData(new[] { 5f, 0f, 0f, 1f }, 1)]            // the highest wins however far right the other is
    [InlineData(new[] { 1f, 1f, 1f, 1f }, 0)]            // a full tie: the earlier sector
    public void The_winner_is_the_highest_sector_then_the_one_furthest_right(float[] positions, int winner)
    {
        var coins = Prefs.Coins;
        var sectors = new List<RewardWheel>();
        for (var i = 0; i < positions.Length / 2; i++)
        {
            var node = SceneManager.ActiveScene!.CreateRoot("TestSector" + i);
            node.LocalPosition = new Vector3(positions[2 * i], positions[(2 * i) + 1], 0f);
            sectors.Add(node.AddComponent<RewardWheel>(r => r.count = 10 + i));
        }
        Wheel.boosts = [.. sectors];

        Wheel.CheckSpin();

        Assert.Equal(coins + 10 + winner, Prefs.Coins);
        Assert.Contains(Log.Recent, e => e.Message == "boost.count " + (10 + winner));
        // The prize is shown over the wheel, then goes.
        Assert.True(Wheel.prize!.IsShowing);
        Assert.Equal("+" + (10 + winner), Wheel.prize.Shown);
        game.Host.StepSeconds(WheelPrize.ShowSeconds + 0.1f, HomeFixture.Frame);
        Assert.False(Wheel.prize.IsShowing);
    }

    [Fact]
    public void A_video_watched_in_the_reopened_dialog_gives_a_spin_and_outside_it_coins()
    {
        using var empty = Open(new HomeFixture(), spins: 0);
        empty.Host.StepSeconds(2f, HomeFixture.Frame);
        Assert.True(Wheel.spinRewardBtn!.ActiveSelf);
        Assert.True(BonusSpin.isSpinReward);

        empty.Click(Wheel.closeButton!);
        empty.Host.StepSeconds(DialogLook.HideSeconds + 0.1f, HomeFixture.Frame);
        Assert.False(Wheel.Node.ActiveSelf);
        Assert.False(BonusSpin.isSpinReward);
        empty.Click(HomeFixture.Find("WheelButton"));
        empty.Host.StepSeconds(DialogLook.ShowSeconds + 0.05f, HomeFixture.Frame);

        var coins = Prefs.Coins;
        empty.Click(Wheel.spinRewardBtn!);
        Assert.Equal(1, empty.Ads.FullScreenShown);
        empty.Ads.WatchAndClose();
        empty.Host.StepFrames(2, HomeFixture.Frame);

        Assert.Equal(1, Prefs.SpinNum);
        Assert.Equal(coins, Prefs.Coins);
        Assert.Equal(("SPIN(1)", false), HomeFixture.Caption(Wheel.spinBtn!));
        Assert.False(Wheel.spinRewardBtn!.ActiveSelf);
    }
}
