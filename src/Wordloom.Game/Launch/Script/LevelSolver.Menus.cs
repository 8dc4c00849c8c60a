using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Screens;
using Wordloom.Services.Dialogs;

namespace Wordloom.Launch.Script;

// From the home screen to the furthest playable level, through the buttons a player would press.
public static partial class LevelSolver
{
    /// <summary>
    /// Opens the furthest playable level from the home screen: Continue when it is shown, else Play, the
    /// unlocked group and its unlocked level. False, with a warning, when the game did not get there.
    /// </summary>
    public static bool Continue(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.StepUntil(() => HomeManager.Instance != null, PatienceFrames))
            return Fail("continue: the home screen is not open");
        var home = HomeManager.Instance!;
        var target = home.lastLevelBtn is { ActiveSelf: true } last
            ? last.GetComponentInChildren<Button>()?.Node
            : SceneManager.ActiveScene?.Find("Canvas/PlayButton");
        if (target == null || !ClickWhenReachable(host, target))
            return Fail("continue: neither Continue nor Play can be pressed");
        if (!AwaitScene(host, GameScenes.Groups, GameScenes.WordLink, GameScenes.WordSearch))
            return Fail("continue: no level or group screen opened");

        if (SceneManager.ActiveScene!.Index == GameScenes.Groups)
        {
            var g = Prefs.UnlockedGroup;
            var button = GroupManager.Instance?.ButtonOf(g);
            if (button == null || !ClickWhenReachable(host, button))
                return Fail($"continue: the button of group {g} cannot be pressed");
            if (!AwaitScene(host, GameScenes.Levels))
                return Fail("continue: the level screen did not open");
            var levels = LevelManager.Instance?.levelBtns;
            var p = Prefs.UnlockedLevel;
            if (levels == null || p < 1 || p > levels.Length || !ClickWhenReachable(host, levels[p - 1]))
                return Fail($"continue: the button of level {p} cannot be pressed");
            if (!AwaitScene(host, GameScenes.WordLink, GameScenes.WordSearch))
                return Fail("continue: the level did not open");
        }
        host.StepSeconds(ScreenFader.DURATION + 0.05f);
        return true;
    }

    // Waits until one of the scenes is loaded; the clicks that follow wait for its fader themselves.
    private static bool AwaitScene(HeadlessHost host, params int[] scenes) =>
        host.StepUntil(() => SceneManager.ActiveScene is { } s && scenes.Contains(s.Index), PatienceFrames);
}
