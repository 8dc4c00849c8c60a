using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Input;

namespace Wordloom.Engine.Ui;

/// <summary>
/// A vertical list that scrolls under a drag and coasts a little after it: the viewport clips its
/// content, which hangs from the viewport's top edge and is <see cref="ContentHeight"/> tall. A press
/// that turns into a drag does not click the button it started on.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollIntoView
{
    /// <summary>Pointer travel, in layout units, after which a press counts as a drag.</summary>
    public const float DragThreshold = 14f;

    /// <summary>Layout units scrolled per notch of the mouse wheel.</summary>
    public const float WheelStep = 90f;

    // How fast a coast dies away: the speed is multiplied by e^(-rate·t).
    private const float CoastDecayRate = 4.5f;
    private const float MinCoastSpeed = 20f;

    private bool dragging;
    private bool moved;
    private float pressOffset;
    private Vector2 pressPointer;
    private float lastOffset;
    private float speed;
    private GroupAlpha? contentGroup;

    /// <summary>The scrolled content; built by <see cref="Create"/>.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>How far the content is scrolled: 0 shows its top, <see cref="MaxOffset"/> its bottom.</summary>
    public float Offset { get; private set; }

    /// <summary>The content's height; the list scrolls when it is taller than the viewport.</summary>
    public float ContentHeight
    {
        get => Content?.SizeDelta.Y ?? 0f;
        set
        {
            if (Content == null)
                return;
            Content.SizeDelta = Content.SizeDelta with { Y = value };
            ScrollTo(Offset);
        }
    }

    /// <summary>The furthest the content can scroll.</summary>
    public float MaxOffset
    {
        get
        {
            var viewport = Node.GetComponent<RectTransform>()?.Size.Y ?? 0f;
            return Math.Max(0f, ContentHeight - viewport);
        }
    }

    /// <summary>
    /// Adds a scroll view of <paramref name="size"/> at <paramref name="position"/> under
    /// <paramref name="parent"/>, with an empty content as wide as the viewport.
    /// </summary>
    public static ScrollView Create(Node parent, string name, Vector2 size, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.AddChild(name);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        // An invisible backing, so a drag that starts between the rows scrolls too.
        root.AddComponent<Image>(i => i.Color = Engine.Graphics.Color.Clear);
        root.AddComponent<ClipRect>();

        var content = root.AddChild("Content");
        var contentRect = content.AddComponent<RectTransform>();
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = new Vector2(1f, 1f);
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeDelta = new Vector2(0f, size.Y);
        contentRect.AnchoredPosition = Vector2.Zero;
        var group = content.AddComponent<GroupAlpha>();

        var view = root.AddComponent<ScrollView>(v => v.Content = contentRect);
        view.contentGroup = group;
        return view;
    }

    /// <summary>Scrolls to <paramref name="offset"/>, kept within the content, and stops any coast.</summary>
    public void ScrollTo(float offset)
    {
        speed = 0f;
        SetOffset(offset);
    }

    /// <summary>Scrolls as little as needed for <paramref name="target"/> to be seen whole (the keyboard focus moving down the list).</summary>
    public void ScrollIntoView(Node target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var viewport = Node.GetComponent<RectTransform>();
        if (viewport == null || target.GetComponent<RectTransform>() is not { } rect)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var view = viewport.Rect;
        var top = viewport.ScreenToLocal(Camera.Main.WorldToScreen(corners[1])).Y;
        var bottom = viewport.ScreenToLocal(Camera.Main.WorldToScreen(corners[0])).Y;
        // The content moves up as the offset grows.
        if (top - bottom >= view.Height || top > view.YMax)
            ScrollTo(Offset - (top - view.YMax));
        else if (bottom < view.Y)
            ScrollTo(Offset + (view.Y - bottom));
    }

    void IDragHandler.OnDrag(PointerEventData data)
    {
        if (Content == null)
            return;
        if (!dragging)
        {
            dragging = true;
            moved = false;
            pressOffset = Offset;
            pressPointer = data.PressPosition;
            lastOffset = Offset;
            speed = 0f;
        }
        var travel = data.Position.Y - pressPointer.Y;
        if (!moved && MathF.Abs(travel) >= DragThreshold)
        {
            moved = true;
            // The press now scrolls; the button it started on must not take the release as a click.
            if (contentGroup != null)
                contentGroup.Interactable = false;
        }
        if (moved)
            SetOffset(pressOffset + travel);
    }

    /// <summary>
    /// Measures the drag's speed while the pointer is held and hands clicks back to the content once it is
    /// released; otherwise scrolls by the mouse wheel over the view, or coasts to a stop at the ends.
    /// </summary>
    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        if (dragging)
        {
            if (dt > 0f)
                speed = (Offset - lastOffset) / dt;
            lastOffset = Offset;
            if (Engine.Input.Input.PointerHeld)
                return;
            // The release has been dispatched (and any click refused) before this frame's updates.
            dragging = false;
            if (!moved)
                speed = 0f;
            if (contentGroup != null)
                contentGroup.Interactable = true;
            return;
        }
        if (Engine.Input.Input.ScrollDelta != 0f && Node.GetComponent<RectTransform>() is { } view && view.ContainsScreenPoint(Engine.Input.Input.PointerPosition))
        {
            // A notch of the mouse wheel moves about one row; wheel up shows what lies above.
            speed = 0f;
            SetOffset(Offset - (Engine.Input.Input.ScrollDelta * WheelStep));
            return;
        }
        if (MathF.Abs(speed) < MinCoastSpeed)
        {
            speed = 0f;
            return;
        }
        SetOffset(Offset + (speed * dt));
        speed *= MathF.Exp(-CoastDecayRate * dt);
        if (Offset <= 0f || Offset >= MaxOffset)
            speed = 0f;
    }

    private void SetOffset(float offset)
    {
        Offset = Math.Clamp(offset, 0f, MaxOffset);
        if (Content != null)
            Content.AnchoredPosition = new Vector2(0f, Offset);
    }
}
