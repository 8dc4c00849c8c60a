using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Screens.Win;
using Wordloom.Services.Ads;
using Wordloom.Services.Dialogs;

namespace Wordloom.Launch.Script;

/// <summary>
/// Plays levels the way a player would: every move is a pointer gesture at the screen positions the
/// game shows, so a solved level went through the same input, checks and saves as a real one.
/// </summary>
public static partial class LevelSolver
{
    /// <summary>Frames a step waits for the game to be ready before it gives up (20 s of game time).</summary>
    public const int PatienceFrames = 1200;

    /// <summary>
    /// Solves the level on screen and waits until its win dialog accepts Next. False, with a warning in
    /// the log, when no level is open or the game did not get there.
    /// </summary>
    public static bool Solve(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return SceneManager.ActiveScene?.Index switch
        {
            GameScenes.WordSearch => SolveWordSearch(host) && AwaitWinDialog(host),
            GameScenes.WordLink => SolveWordLink(host) && AwaitWinDialog(host),
            _ => Fail("solve: no level is open"),
        };
    }

    /// <summary>
    /// Presses Next on the win dialog and waits until the following screen has faded in, closing an
    /// interstitial on the way when one is shown.
    /// </summary>
    public static bool Next(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!AwaitWinDialog(host))
            return false;
        var next = FindButton(WinDialog.Instance!.Node, "Next");
        if (next == null)
            return Fail("next: the win dialog has no Next button");
        var scene = SceneManager.ActiveScene;
        if (!ClickWhenReachable(host, next.Node))
            return Fail("next: the Next button cannot be reached");
        if (!host.StepUntil(() => SceneManager.ActiveScene != scene || IsAdShown, PatienceFrames))
            return Fail("next: the level did not leave");
        CloseAd(host);
        if (!host.StepUntil(() => SceneManager.ActiveScene != scene, PatienceFrames))
            return Fail("next: the next screen did not load");
        host.StepSeconds(ScreenFader.DURATION + 0.05f);
        return true;
    }

    // The dialog sets itself up (and starts the gift effect, during which Next is ignored) in its
    // first frame on screen, so it is given that frame before the effect is waited out.
    private static bool AwaitWinDialog(HeadlessHost host)
    {
        if (!host.StepUntil(() => WinDialog.Instance is { Node.ActiveSelf: true }, PatienceFrames))
            return Fail("the win dialog did not open");
        host.StepFrames(2);
        return host.StepUntil(() => WinDialog.Instance is { Node.ActiveSelf: true, isWinGiftEffect: false }, PatienceFrames)
            || Fail("the win dialog's gift effect did not end");
    }

    private static bool IsAdShown => AdOverlay.Instance is { IsShowingFullScreen: true };

    private static void CloseAd(HeadlessHost host)
    {
        if (!IsAdShown)
            return;
        var overlay = AdOverlay.Instance!;
        host.StepUntil(() => overlay.CanClose, PatienceFrames);
        if (overlay.closeButton != null)
            host.Click(overlay.closeButton.Node);
    }

    /// <summary>Clicks a node once a press at its centre would land on it (no fader or dialog above it).</summary>
    private static bool ClickWhenReachable(HeadlessHost host, Node node)
    {
        if (!host.StepUntil(() => Reaches(HeadlessHost.ScreenPointOf(node), node), PatienceFrames))
            return false;
        host.Click(node);
        return true;
    }

    /// <summary>True when a press at <paramref name="screen"/> lands on <paramref name="target"/> or inside it.</summary>
    private static bool Reaches(Vector2 screen, Node target)
    {
        for (var n = EventSystem.RaycastTop(screen)?.Node; n != null; n = n.Parent)
        {
            if (n == target)
                return true;
        }
        return false;
    }

    private static Button? FindButton(Node root, string name)
    {
        if (root.Name == name && root.GetComponent<Button>() is { } button)
            return button;
        foreach (var child in root.Children)
        {
            if (FindButton(child, name) is { } found)
                return found;
        }
        return null;
    }

    private static bool Fail(string message)
    {
        Log.Warning("[Script] " + message + ".");
        return false;
    }
}
