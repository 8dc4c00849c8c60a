using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Input;

namespace Wordloom.Engine.Ui;

/// <summary>
/// Routes pointer events to UI handlers: a press goes to the topmost graphic under the pointer that
/// catches rays, and up its ancestors to the first handler; a click is a press and a release over the
/// same click handler. Hover is tracked for the desktop's highlights and hand cursor.
/// </summary>
public static class EventSystem
{
    private static readonly List<Graphic> targets = [];
    private static readonly List<(Graphic Graphic, int Order, int Sequence)> layered = [];
    // Sized for a few fingers at once: the first press of a session grows nothing.
    private static readonly Dictionary<int, Press> presses = new(4);
    private static Component? hovered;
    private static Vector2? hoverPosition;

    /// <summary>True when the mouse rests over something that reacts to a click now (a disabled button does not).</summary>
    public static bool IsOverClickable =>
        hovered is IPointerClickHandler && Alive(hovered) && (hovered is not Button button || button.IsInteractable());

    /// <summary>The topmost graphic under a screen point that catches rays, or null; a <see cref="ClipRect"/> above a graphic hides it outside the clip.</summary>
    public static Graphic? RaycastTop(Vector2 screen)
    {
        CollectTargets();
        for (var i = targets.Count - 1; i >= 0; i--)
            if (targets[i].HitTest(screen) && !ClipRect.HidesPoint(targets[i].Node, screen))
                return targets[i];
        return null;
    }

    internal static void Reset()
    {
        targets.Clear();
        layered.Clear();
        presses.Clear();
        hovered = null;
        hoverPosition = null;
    }

    internal static void Dispatch(IReadOnlyList<InputEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    OnDown(e);
                    break;
                case InputEventKind.PointerMove:
                    OnMove(e);
                    break;
                case InputEventKind.PointerUp:
                    OnUp(e);
                    break;
            }
        }
        // What lies under a resting mouse changes too (a dialog opens, a scene loads): the highlight and
        // the hand cursor follow without waiting for the mouse to move.
        if (presses.Count == 0 && hoverPosition is { } resting)
            UpdateHover(resting);
    }

    private static void OnDown(InputEvent e)
    {
        var hit = RaycastTop(e.Position)?.Node;
        var data = new PointerEventData { PointerId = e.PointerId, Position = e.Position, PressPosition = e.Position };
        var down = Find<IPointerDownHandler>(hit);
        var press = new Press(
            down,
            Find<IPointerUpHandler>(hit),
            Find<IPointerClickHandler>(hit),
            Find<IDragHandler>(hit),
            e.Position);
        presses[e.PointerId] = press;
        (down as IPointerDownHandler)?.OnPointerDown(data);
    }

    private static void OnMove(InputEvent e)
    {
        if (presses.TryGetValue(e.PointerId, out var press))
        {
            if (press.Drag is IDragHandler drag && Alive(press.Drag))
                drag.OnDrag(new PointerEventData { PointerId = e.PointerId, Position = e.Position, PressPosition = press.Position });
            return;
        }
        UpdateHover(e.Position);
    }

    private static void OnUp(InputEvent e)
    {
        if (!presses.Remove(e.PointerId, out var press))
            return;
        var data = new PointerEventData { PointerId = e.PointerId, Position = e.Position, PressPosition = press.Position };
        if (press.Up is IPointerUpHandler up && Alive(press.Up))
            up.OnPointerUp(data);
        if (press.Click is IPointerClickHandler click && Alive(press.Click))
        {
            var releasedOver = Find<IPointerClickHandler>(RaycastTop(e.Position)?.Node);
            if (releasedOver == press.Click)
                click.OnPointerClick(data);
        }
        UpdateHover(e.Position);
    }

    private static void UpdateHover(Vector2 position)
    {
        hoverPosition = position;
        var now = Find<IPointerHoverHandler>(RaycastTop(position)?.Node);
        if (now == hovered)
            return;
        if (hovered is IPointerHoverHandler old && Alive(hovered))
            old.OnPointerExit();
        hovered = now;
        (now as IPointerHoverHandler)?.OnPointerEnter();
    }

    private static bool Alive(Component c) => !c.IsDestroyed && c.IsActiveAndEnabled;

    // The first active component of the handler kind on the node or its ancestors. The hover runs this
    // every frame, so it indexes the component lists rather than enumerate their read-only views.
    private static Component? Find<T>(Node? node)
        where T : class
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return components[i];
            }
        }
        return null;
    }

    // Targets in drawing order, so the last one that is hit lies on top.
    private static void CollectTargets()
    {
        targets.Clear();
        layered.Clear();
        if (SceneManager.ActiveScene != null)
            CollectRoots(SceneManager.ActiveScene.Roots);
        CollectRoots(SceneManager.PersistentScene.Roots);
        if (layered.Count == 0)
            return;
        layered.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        foreach (var (graphic, _, _) in layered)
            targets.Add(graphic);
    }

    private static void CollectRoots(IReadOnlyList<Node> roots)
    {
        for (var i = 0; i < roots.Count; i++)
            Collect(roots[i]);
    }

    private static void Collect(Node node)
    {
        if (!node.ActiveSelf)
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is GroupAlpha { Enabled: true, BlocksRaycasts: false })
                return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { RaycastTarget: true, Enabled: true, IsDestroyed: false } graphic)
                continue;
            if (graphic.SortingLayer.Length == 0)
                targets.Add(graphic);
            else
                layered.Add((graphic, DrawLayers.OrderOf(graphic.SortingLayer), layered.Count));
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i]);
    }

    private readonly record struct Press(Component? Down, Component? Up, Component? Click, Component? Drag, Vector2 Position);
}
