using Wordloom.Engine.Core;

namespace Wordloom.Engine.Ui;

/// <summary>
/// Base of the components that place their children: it gathers the children that take part, keeps the
/// group's own sizes for its parent's layout, and offers the start offset and child placement maths.
/// The layout system asks for the horizontal sizes, then the horizontal placement, then the vertical.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private readonly List<RectTransform> rectChildren = [];
    private readonly float[] totalMin = new float[2];
    private readonly float[] totalPreferred = new float[2];
    private readonly float[] totalFlexible = new float[2];
    private RectTransform? rectTransform;

    /// <summary>Space kept free inside the group's edges.</summary>
    public RectOffset Padding { get; set; }

    /// <summary>Where the children sit when they need less room than the group has.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The group's rectangle.</summary>
    public RectTransform RectTransform => rectTransform ??= Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>The active children that take part in layout, in sibling order.</summary>
    protected ListView<RectTransform> RectChildren => new(rectChildren);

    /// <inheritdoc />
    public float MinWidth => totalMin[0];

    /// <inheritdoc />
    public float PreferredWidth => totalPreferred[0];

    /// <inheritdoc />
    public float FlexibleWidth => totalFlexible[0];

    /// <inheritdoc />
    public float MinHeight => totalMin[1];

    /// <inheritdoc />
    public float PreferredHeight => totalPreferred[1];

    /// <inheritdoc />
    public float FlexibleHeight => totalFlexible[1];

    /// <summary>Gathers the children; derived groups then compute their widths.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        var children = Node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || LayoutUtility.IgnoresLayout(child))
                continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect != null)
                rectChildren.Add(rect);
        }
    }

    /// <summary>Computes the group's heights.</summary>
    public abstract void CalculateLayoutInputVertical();

    /// <summary>Places the children along x.</summary>
    public abstract void SetLayoutHorizontal();

    /// <summary>Places the children along y.</summary>
    public abstract void SetLayoutVertical();

    /// <summary>Records the group's own sizes along an axis (0 = x, 1 = y).</summary>
    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = preferred;
        totalFlexible[axis] = flexible;
    }

    /// <summary>0, 0.5 or 1: how far along an axis the children are pushed by the alignment.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)ChildAlignment % 3) * 0.5f : ((int)ChildAlignment / 3) * 0.5f;

    /// <summary>
    /// Where content of the given size (without padding) starts along an axis, measured from the left
    /// edge or down from the top edge, under the padding and the child alignment.
    /// </summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        var available = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        var surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + (surplus * GetAlignmentOnAxis(axis));
    }

    /// <summary>Places a child at a position along an axis (from the left, or down from the top) with a size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, position, size);

    /// <summary>Asks for a new layout pass when a value of the group changes.</summary>
    protected static void SetDirty() => LayoutSystem.MarkDirty();

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        LayoutSystem.Register(this);
        base.OnEnable();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        LayoutSystem.Unregister(this);
        base.OnDisable();
    }

    void ILayoutElement.CalculateLayoutInputHorizontal() => CalculateLayoutInputHorizontal();

    void ILayoutElement.CalculateLayoutInputVertical() => CalculateLayoutInputVertical();
}
