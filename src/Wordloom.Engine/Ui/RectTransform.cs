using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;

namespace Wordloom.Engine.Ui;

/// <summary>
/// The rectangle of a UI node, in layout units of its parent: anchors (fractions of the parent's
/// rectangle), a pivot (fraction of its own), a size delta and an anchored position. The node's local
/// position stays the single truth (tweens move it freely); the anchored position is read from it.
/// When anchors, pivot or the parent's size change, the anchored position is kept, as designers expect.
/// </summary>
public sealed class RectTransform : Component, IParentChangeListener
{
    private Vector2 anchoredBeforeMove;

    /// <summary>Size of the rectangle a root UI node is laid out in (the canvas).</summary>
    public static readonly Vector2 CanvasSize = new(Camera.ScreenWidth, Camera.ScreenHeight);

    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100, 100);

    /// <summary>Lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => ChangeKeepingPosition(value, anchorMax, pivot, sizeDelta);
    }

    /// <summary>Upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => ChangeKeepingPosition(anchorMin, value, pivot, sizeDelta);
    }

    /// <summary>The point of the rectangle that sits at the node's position, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => ChangeKeepingPosition(anchorMin, anchorMax, value, sizeDelta);
    }

    /// <summary>The size beyond the anchors' span (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => ChangeKeepingPosition(anchorMin, anchorMax, pivot, value);
    }

    /// <summary>Position of the pivot relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalXY - AnchorReference(ParentRect);
        set => SetAnchored(ParentRect, value);
    }

    /// <summary>The rectangle's size in its own layout units.</summary>
    public Vector2 Size => SizeIn(ParentRect.Size);

    /// <summary>The rectangle relative to the pivot, y up.</summary>
    public RectF Rect => RectIn(ParentRect.Size);

    /// <summary>The rectangle the node is laid out in: its parent's, or the canvas centred on the origin.</summary>
    public RectF ParentRect => ParentTransform?.Rect ?? new RectF(-CanvasSize.X / 2, -CanvasSize.Y / 2, CanvasSize.X, CanvasSize.Y);

    /// <summary>The parent's rectangle transform, when the parent has one.</summary>
    public RectTransform? ParentTransform => Node.Parent?.GetComponent<RectTransform>();

    private Vector2 LocalXY => new(Node.LocalPosition.X, Node.LocalPosition.Y);

    /// <summary>Sets the size while keeping the anchors (for point anchors, the plain size).</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (ParentRect.Size * (anchorMax - anchorMin));

    /// <summary>Stretches over the whole parent with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        ChangeKeepingPosition(Vector2.Zero, Vector2.One, pivot, new Vector2(-(left + right), -(bottom + top)));
        AnchoredPosition = new Vector2(
            (left * (1 - pivot.X)) - (right * pivot.X),
            (bottom * (1 - pivot.Y)) - (top * pivot.Y));
    }

    /// <summary>
    /// Places the rectangle at an inset from one edge of the parent with a size along that axis, anchoring
    /// it to that edge (what layout groups do with their children).
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Left or RectEdge.Right ? 0 : 1;
        var end = edge is RectEdge.Right or RectEdge.Top;
        var anchor = end ? 1f : 0f;
        // Layout groups place every child through here on every pass: the parent's rectangle, which
        // walks up the whole chain, is read once for all the steps below.
        var parentRect = ParentRect;
        var position = LocalXY - AnchorReference(parentRect);
        if (axis == 0)
            ChangeKeepingPosition(parentRect, anchorMin with { X = anchor }, anchorMax with { X = anchor }, pivot, sizeDelta with { X = size });
        else
            ChangeKeepingPosition(parentRect, anchorMin with { Y = anchor }, anchorMax with { Y = anchor }, pivot, sizeDelta with { Y = size });
        var p = axis == 0 ? pivot.X : pivot.Y;
        var offset = end ? -inset - (size * (1 - p)) : inset + (size * p);
        SetAnchored(parentRect, axis == 0 ? position with { X = offset } : position with { Y = offset });
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = Node.TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = Node.TransformPoint(new Vector3(r.X, r.YMax, 0));
        corners[2] = Node.TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = Node.TransformPoint(new Vector3(r.XMax, r.Y, 0));
    }

    /// <summary>Whether a screen point (canvas units, y up) lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocal(screen));

    /// <summary>Converts a screen point (canvas units, y up) into this rectangle's local space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var world = Camera.Main.ScreenToWorld(screen);
        world.Z = Node.Position.Z;
        var local = Node.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The screen position (canvas units, y up) of the rectangle's centre.</summary>
    public Vector2 ScreenCenter()
    {
        var center = Rect.Center;
        return Camera.Main.WorldToScreen(Node.TransformPoint(new Vector3(center, 0)));
    }

    void IParentChangeListener.OnParentChanging() => anchoredBeforeMove = AnchoredPosition;

    // A rectangle moved without keeping its world place keeps its anchored position, so a template
    // copied into a container lands where its layout values say.
    void IParentChangeListener.OnParentChanged(bool worldPositionStays)
    {
        if (!worldPositionStays)
            AnchoredPosition = anchoredBeforeMove;
        LayoutSystem.MarkDirty();
    }

    private Vector2 SizeIn(Vector2 parentSize) => (parentSize * (anchorMax - anchorMin)) + sizeDelta;

    private RectF RectIn(Vector2 parentSize)
    {
        var size = SizeIn(parentSize);
        return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    private void SetAnchored(RectF parentRect, Vector2 anchored)
    {
        var p = AnchorReference(parentRect) + anchored;
        Node.LocalPosition = new Vector3(p, Node.LocalPosition.Z);
    }

    private Vector2 AnchorReference(RectF parentRect) =>
        parentRect.Min + (parentRect.Size * (anchorMin + ((anchorMax - anchorMin) * pivot)));

    // Layout groups place every child through here on each pass, so it takes the new values rather
    // than a closure that would be allocated per call.
    private void ChangeKeepingPosition(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newPivot, Vector2 newSizeDelta) =>
        ChangeKeepingPosition(ParentRect, newAnchorMin, newAnchorMax, newPivot, newSizeDelta);

    private void ChangeKeepingPosition(RectF parentRect, Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newPivot, Vector2 newSizeDelta)
    {
        var anchored = LocalXY - AnchorReference(parentRect);
        var oldRect = RectIn(parentRect.Size);
        anchorMin = newAnchorMin;
        anchorMax = newAnchorMax;
        pivot = newPivot;
        sizeDelta = newSizeDelta;
        SetAnchored(parentRect, anchored);
        var newRect = RectIn(parentRect.Size);
        if (newRect != oldRect)
            OnRectChanged(oldRect, newRect);
    }

    // Children keep their anchored positions when this rectangle changes, so stretched and
    // edge-anchored children follow it.
    private void OnRectChanged(RectF oldRect, RectF newRect)
    {
        var children = Node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var rt = child.GetComponent<RectTransform>();
            if (rt == null)
                continue;
            var childOld = rt.Rect;
            var anchored = rt.LocalXY - rt.AnchorReference(oldRect);
            var p = rt.AnchorReference(newRect) + anchored;
            child.LocalPosition = new Vector3(p, child.LocalPosition.Z);
            var childNew = rt.Rect;
            if (childNew != childOld)
                rt.OnRectChanged(childOld, childNew);
        }
        LayoutSystem.MarkDirty();
    }
}
