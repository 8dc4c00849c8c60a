using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.Screens;

namespace Wordloom.Monkey;

// The events, picked with weights that keep the run moving through the screens.
public sealed partial class Monkey
{
    /// <summary>Game seconds a frame lasts: three times a real frame, so the clock runs fast.</summary>
    private const float Frame = 0.05f;

    private (string Name, int Weight, Action Play)[]? events;

    private (string Name, int Weight, Action Play)[] Events => events ??=
    [
        ("tap button", 34, TapButton),
        ("tap anywhere", 8, TapAnywhere),
        ("swipe wheel", 12, SwipeWheel),
        ("drag grid", 12, DragGrid),
        ("back key", 6, () => Key(Engine.Input.Key.Escape)),
        ("wait", 10, () => StepFrames(random.Next(10, 60))),
        ("clock jump", 4, JumpClock),
        ("language", 2, SwitchLanguage),
        ("pause", 2, PauseAndResume),
        ("keyboard", 2, () => Key(random.Next(2) == 0 ? Engine.Input.Key.Tab : Engine.Input.Key.Enter)),
    ];

    private void PlayOneEvent()
    {
        var all = Events;
        var pick = random.Next(all.Sum(e => e.Weight));
        foreach (var (name, weight, play) in all)
        {
            pick -= weight;
            if (pick >= 0)
                continue;
            lastAction = name;
            report.Actions[name] = report.Actions.GetValueOrDefault(name) + 1;
            play();
            StepFrames(random.Next(1, 4));
            return;
        }
    }

    private void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            host.Step(Frame);
        report.Frames += frames;
    }

    private void TapButton()
    {
        var buttons = ReachableButtons();
        if (buttons.Count == 0)
        {
            TapAnywhere();
            return;
        }
        Click(HeadlessHost.ScreenPointOf(buttons[random.Next(buttons.Count)].Node));
    }

    private void TapAnywhere() => Click(new Vector2(random.NextSingle() * Camera.ScreenWidth, random.NextSingle() * Camera.ScreenHeight));

    private void Click(Vector2 screen)
    {
        host.PointerDown(screen);
        host.Step(Frame);
        host.PointerUp(screen);
        host.Step(Frame);
        report.Frames += 2;
    }

    /// <summary>A gesture: press, a frame per point, release.</summary>
    private void Gesture(IReadOnlyList<Vector2> points)
    {
        host.PointerDown(points[0]);
        host.Step(Frame);
        for (var i = 1; i < points.Count; i++)
        {
            host.PointerMove(points[i]);
            host.Step(Frame);
        }
        host.PointerUp(points[^1]);
        host.Step(Frame);
        report.Frames += points.Count + 1;
    }

    private void Key(Key key)
    {
        host.PressKey(key);
        host.Step(Frame);
        report.Frames++;
    }

    private void JumpClock()
    {
        // Mostly forward (minutes to two days), now and then back, as a player's clock may be set.
        var hours = random.Next(10) == 0 ? -random.Next(1, 48) : random.NextDouble() * 48;
        clock.Advance(TimeSpan.FromHours(hours));
    }

    private void PauseAndResume()
    {
        HeadlessHost.Pause(true);
        host.Step(Frame);
        HeadlessHost.Pause(false);
        report.Frames++;
    }

    private void SwitchLanguage()
    {
        if (HomeManager.Instance == null || SceneManager.ActiveScene?.Find("Canvas/LanguageButton") is not { } open)
        {
            TapButton();
            return;
        }
        Click(HeadlessHost.ScreenPointOf(open));
        StepFrames(10);
        var choice = FindNamed(SceneManager.ActiveScene!.Roots, random.Next(2) == 0 ? "EnglishButton" : "ArabicButton");
        if (choice != null)
            Click(HeadlessHost.ScreenPointOf(choice));
    }

    /// <summary>Every button on screen that a press at its centre would reach.</summary>
    private List<Button> ReachableButtons()
    {
        var found = new List<Button>();
        foreach (var root in (SceneManager.ActiveScene?.Roots ?? []).Concat(SceneManager.PersistentScene.Roots))
            CollectButtons(root, found);
        return found.FindAll(b => Reaches(HeadlessHost.ScreenPointOf(b.Node), b.Node));
    }

    private static void CollectButtons(Node node, List<Button> into)
    {
        if (!node.ActiveSelf)
            return;
        if (node.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } button)
            into.Add(button);
        foreach (var child in node.Children)
            CollectButtons(child, into);
    }

    private static bool Reaches(Vector2 screen, Node target)
    {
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
            if (root.Name == name && root.ActiveInHierarchy)
                return root;
            if (FindNamed(root.Children, name) is { } found)
                return found;
        }
        return null;
    }
}
