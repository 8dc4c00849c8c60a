/*
 * Draws one weighted random event per call of PlayOneEvent and plays it on the headless host as
 * pointer, key, clock or pause input. The helpers here advance the game through Step, which also
 * books frames and time under the scene. Choices come from the run's one random source, so adding,
 * dropping or reordering a draw changes what a given seed plays. The history filled here is what
 * Fail quotes when something breaks.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Screens;

namespace Wordloom.Monkey;

// The events, picked with weights that keep the run moving through the screens.
public sealed partial class Monkey
{
    /// <summary>Game seconds a frame lasts: three times a real frame, so the clock runs fast.</summary>
    private const float Frame = 0.05f;

    /// <summary>
    /// Filled on first use by Events, because a field initialiser cannot refer to instance methods
    /// such as TapButton.
    /// </summary>
    private (string Name, int Weight, Action Play)[]? events;

    /// <summary>
    /// Holds event names and tapped button names, oldest first; both places that add to it trim it
    /// to 16 entries.
    /// </summary>
    private readonly Queue<string> history = new();



    private (string Name, int Weight, Action Play)[] Events => events ??=
    [
        ("tap button", 34, TapButton),
        ("tap anywhere", 8, TapAnywhere),
        ("swipe wheel", 12, SwipeWheel),
        ("drag grid", 12, DragGrid),
        ("back key", 6, () => Key(Engine.Input.Key.Escape)),
        ("wait", 8, () => StepFrames(random.Next(3, 20))),
        ("clock jump", 2, JumpClock),
        ("language", 2, SwitchLanguage),
        ("pause", 2, PauseAndResume),
        ("keyboard", 2, () => Key(random.Next(2) == 0 ? Engine.Input.Key.Tab : Engine.Input.Key.Enter)),
    ];

    private void PlayOneEvent()
    {
        var all = Events;
        // On a level the board gestures come three times as often, so levels do get finished; on the
        // home screen the back key (which quits) comes seldom, so the run gets away from it.
        var scene = SceneManager.ActiveScene?.Index;
        var onLevel = scene is GameScenes.WordLink or GameScenes.WordSearch;
        // A panel that is null counts as closed here, just like one that is inactive.
        var homeBare = HomeManager.Instance is { } home && home.spinPanel is not { Node.ActiveSelf: true } && home.languagePanel is not { ActiveSelf: true };
        int WeightOf((string Name, int Weight, Action Play) e) => e.Name switch
        {
            "swipe wheel" or "drag grid" when onLevel => e.Weight * 3,
            "back key" when homeBare => 1,
            _ => e.Weight,
        };
        // With the plain weights, which total 88, a pick of 45 falls to 11 after "tap button", to
        // 3 after "tap anywhere" and to -9 at "swipe wheel", which is played. The pick is below
        // the total, so some event always takes it below zero, provided WeightOf answers the same
        // in both passes.
        var pick = random.Next(all.Sum(WeightOf));
        foreach (var e in all)
        {
            var (name, _, play) = e;
            pick -= WeightOf(e);
            if (pick >= 0)
                continue;
            // Recorded before the event plays, so that an exception escaping from it is reported
            // with this event in the history.
            history.Enqueue($"{name}@{scene}");
            if (history.Count > 16)
                history.Dequeue();
            report.Actions[name] = report.Actions.GetValueOrDefault(name) + 1;
            play();
            // One or two frames, as the upper bound is exclusive.
            StepFrames(random.Next(1, 3));
            return;
        }
    }

    private void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    private void Step()
    {
        // Read before the step, so a frame that changes the scene is charged to the one it began
        // in; -1 stands for no active scene.
        var scene = SceneManager.ActiveScene?.Index ?? -1;
        var t = System.Diagnostics.Stopwatch.GetTimestamp();
        host.Step(Frame);
        report.FrameTicks[scene] = report.FrameTicks.GetValueOrDefault(scene) + (System.Diagnostics.Stopwatch.GetTimestamp() - t);
        // FramesIn and FrameTicks must keep the same keys: the report's summary looks up
        // FrameTicks by each key of FramesIn.
        report.FramesIn[scene] = report.FramesIn.GetValueOrDefault(scene) + 1;
        report.Frames++;
    }

    private void TapButton()
    {
        // A few tries at a button whose centre is not covered by something else (a dialog, the fader).
        var buttons = Buttons();
        // Tries draw with replacement, so the same covered button may come up twice; after four
        // misses, or with no button, the tap goes anywhere.
        for (var attempt = 0; attempt < 4 && buttons.Count > 0; attempt++)
        {
            var button = buttons[random.Next(buttons.Count)];
            var at = HeadlessHost.ScreenPointOf(button.Node);
            if (Reaches(at, button.Node))
            {
                history.Enqueue("(" + button.Node.Name + ")");
                if (history.Count > 16)
                    history.Dequeue();
                Click(at);
                return;
            }
        }
        TapAnywhere();
    }

    private void TapAnywhere() => Click(new Vector2(random.NextSingle() * Camera.ScreenWidth, random.NextSingle() * Camera.ScreenHeight));

    private void Click(Vector2 screen)
    {
        host.PointerDown(screen);
        Step();
        host.PointerUp(screen);
        Step();
    }

    /// <summary>A gesture: press, a frame per point, release.</summary>
    private void Gesture(List<Vector2> points)
    {
        host.PointerDown(points[0]);
        Step();
        for (var i = 1; i < points.Count; i++)
        {
            host.PointerMove(points[i]);
            Step();
        }
        host.PointerUp(points[^1]);
        Step();
    }

    /// <summary>
    /// Shares its name with the key type, which is why the event table writes Engine.Input.Key in
    /// full.
    /// </summary>
    private void Key(Key key)
    {
        host.PressKey(key);
        Step();
    }

    /// <summary>
    /// One draw in ten goes back 1 to 47 whole hours, one goes forward by less than 72 hours, and
    /// the other eight by less than 4. No frame is stepped here; the game meets the new time in the
    /// frames PlayOneEvent steps next.
    /// </summary>
    private void JumpClock()
    {
        // Mostly forward, by minutes to hours and now and then by days, sometimes back, as a player's
        // clock may be set.
        var hours = random.Next(10) switch
        {
            0 => -random.Next(1, 48),
            1 => random.NextDouble() * 72,
            _ => random.NextDouble() * 4,
        };
        clock.Advance(TimeSpan.FromHours(hours));
    }

    private void PauseAndResume()
    {
        HeadlessHost.Pause(true);
        Step();
        HeadlessHost.Pause(false);
    }

    private void SwitchLanguage()
    {
        if (HomeManager.Instance == null || SceneManager.ActiveScene?.Find("Canvas/LanguageButton") is not { } open)
        {
            TapButton();
            return;
        }
        Click(HeadlessHost.ScreenPointOf(open));
        // Ten frames give the game half a second of its own time to show the choices; if the
        // wanted button is still not active, FindNamed returns null and no second tap is made.
        StepFrames(10);
        var choice = FindNamed(SceneManager.ActiveScene!.Roots, random.Next(2) == 0 ? "EnglishButton" : "ArabicButton");
        if (choice != null)
            Click(HeadlessHost.ScreenPointOf(choice));
    }

    /// <summary>Every button on screen that can be pressed.</summary>
    private static List<Button> Buttons()
    {
        var found = new List<Button>();
        foreach (var root in (SceneManager.ActiveScene?.Roots ?? []).Concat(SceneManager.PersistentScene.Roots))
            CollectButtons(root, found);
        return found;
    }

    private static void CollectButtons(Node node, List<Button> into)
    {
        // Leaving at an inactive node drops its whole subtree, so ActiveSelf is enough: every
        // ancestor was active to get this far.
        if (!node.ActiveSelf)
            return;
        if (node.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } button)
            into.Add(button);
        foreach (var child in node.Children)
            CollectButtons(child, into);
    }

    private static bool Reaches(Vector2 screen, Node target)
    {
        // Climbs from the topmost hit, so a hit on a child of the button, such as its label,
        // counts as reaching it; no hit gives false.
        for (var n = EventSystem.RaycastTop(screen)?.Node; n != null; n = n.Parent)
        {
            if (n == target)
                return true;
        }
        return false;
    }

    private static Node? FindNamed(IEnumerable<Node> roots, string name)
    {
        foreach (var root in roots)
        {
            // Inactive branches are searched too, hence ActiveInHierarchy; an inactive match is
            // passed over and the search goes on among its children.
            if (root.Name == name && root.ActiveInHierarchy)
                return root;
            if (FindNamed(root.Children, name) is { } found)
                return found;
        }
        return null;
    }
}
