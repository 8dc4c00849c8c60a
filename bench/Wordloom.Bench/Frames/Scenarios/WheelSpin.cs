using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Scenes;
using Wordloom.Screens;
using Wordloom.Screens.BonusWheel;

namespace Wordloom.Bench.Frames.Scenarios;

/// <summary>
/// The bonus wheel dialog on the home screen, spun again by its button as soon as a spin has paid out,
/// so nearly every frame has the wheel turning (driven, then slowing under its drag).
/// </summary>
internal sealed class WheelSpin : LoopScenario
{
    private BonusSpin? wheel;
    private Node? spinButton;
    private bool pressed;
    private int spinsBefore;

    public override string Name => "wheel-spin";

    public override string Activity => "spinning";

    protected override IEnumerable<object?> Prepare()
    {
        foreach (var frame in Script.Open(GameScenes.Home))
            yield return frame;
        // Plenty of spins, so the spin button never turns into the video offer.
        Prefs.SpinNum = 1_000_000;
        foreach (var frame in Script.Click(Script.Find("WheelButton")))
            yield return frame;
        foreach (var frame in Script.Wait(1f))
            yield return frame;
        wheel = HomeManager.Instance?.spinPanel ?? throw new InvalidOperationException("The home screen has no bonus wheel.");
        spinButton = Script.Find("SpinButton");
        // Each spin draws its driven time at random: the same seed gives every run the same spins, whatever ran before.
        Rng.Seed(21);
    }

    protected override string? Missed() => Prefs.SpinNum < spinsBefore ? null : "the spin button never started a spin";

    // Measuring starts with a press of the spin button.
    protected override bool IsCycleStart(int step) => !pressed && !wheel!.spin && !wheel.stopspin;

    protected override void BeforeFrame(int step)
    {
        if (step == 0)
            spinsBefore = Prefs.SpinNum;
        if (pressed)
        {
            Script.Up(Script.PointOf(spinButton!));
            pressed = false;
        }
        else if (!wheel!.spin && !wheel.stopspin)
        {
            Script.Down(Script.PointOf(spinButton!));
            pressed = true;
        }
    }
}
