using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using Wordloom.Scenes;
using Wordloom.Screens;
using Wordloom.Services.Dialogs;

namespace Wordloom.Launch.Script;

// The aids a player buys while solving.
public static partial class LevelSolver
{
    /// <summary>
    /// Presses the open level's Hint button once, as a player would; whether it buys a letter is the
    /// game's own decision (the coins, a finished board). False when no level is open.
    /// </summary>
    public static bool Hint(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (SceneManager.ActiveScene is not { Index: GameScenes.WordLink or GameScenes.WordSearch } scene)
            return Fail("hint: no level is open");
        var hint = scene.Roots.Select(root => FindButton(root, "Hint")).FirstOrDefault(b => b != null);
        if (hint == null)
            return Fail("hint: the level has no Hint button");
        if (!ClickWhenReachable(host, hint.Node))
            return Fail("hint: the Hint button cannot be reached");
        host.Step();
        return true;
    }

    /// <summary>
    /// On the home screen: opens the bonus wheel, spins it when a spin is left and waits for its
    /// payment, then closes it. False when the home screen is not open or the wheel did not answer.
    /// </summary>
    public static bool Spin(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (SceneManager.ActiveScene is not { Index: GameScenes.Home } scene || HomeManager.Instance?.spinPanel is not { } wheel)
            return Fail("spin: the home screen is not open");
        // A notice on the home screen (a repaired profile, say) is read and closed first, as a player would.
        if (NoticePanel.Instance is { IsShown: true, closeButton: { } ok })
        {
            Log.Info($"[Script] spin: closing the notice \"{NoticePanel.Instance.Current!.Title}\".");
            ClickWhenReachable(host, ok.Node);
        }
        var open = scene.Roots.Select(root => FindButton(root, "WheelButton")).FirstOrDefault(b => b != null);
        if (open == null || !ClickWhenReachable(host, open.Node))
            return Fail("spin: the wheel button cannot be reached");
        if (!host.StepUntil(() => wheel.spinBtn != null && (wheel.spinBtn.ActiveInHierarchy || wheel.spinRewardBtn is { ActiveInHierarchy: true }), PatienceFrames))
            return Fail("spin: the wheel did not open");
        if (Prefs.SpinNum > 0)
        {
            if (!ClickWhenReachable(host, wheel.spinBtn!))
                return Fail("spin: the spin button cannot be reached");
            if (!host.StepUntil(() => !wheel.spin && !wheel.stopspin, PatienceFrames))
                return Fail("spin: the wheel did not stop");
        }
        if (wheel.closeButton == null || !ClickWhenReachable(host, wheel.closeButton))
            return Fail("spin: the wheel cannot be closed");
        return host.StepUntil(() => !wheel.Node.ActiveSelf, PatienceFrames) || Fail("spin: the wheel did not close");
    }
}
