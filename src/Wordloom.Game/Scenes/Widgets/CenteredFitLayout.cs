using System.Numerics;
using Wordloom.Engine.Ui;

namespace Wordloom.Scenes.Widgets;

/// <summary>
/// Sizes each child to its preferred size and centres it; a child larger than this rectangle is
/// scaled down as a whole until it fits, so a long word list never runs off the screen.
/// </summary>
public sealed class CenteredFitLayout : LayoutGroup
{
    /// <inheritdoc />
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        SetLayoutInputForAxis(-1, RectTransform.Size.X, -1, 0);
    }

    /// <inheritdoc />
    public override void CalculateLayoutInputVertical() => SetLayoutInputForAxis(-1, RectTransform.Size.Y, -1, 1);

    /// <inheritdoc />
    public override void SetLayoutHorizontal() => Place(0);

    /// <inheritdoc />
    public override void SetLayoutVertical() => Place(1);

    private void Place(int axis)
    {
        var available = RectTransform.Size;
        foreach (var child in RectChildren)
        {
            var preferred = new Vector2(LayoutUtility.GetPreferredSize(child, 0), LayoutUtility.GetPreferredSize(child, 1));
            var fit = Math.Min(1f, Math.Min(
                preferred.X > 0 ? available.X / preferred.X : 1f,
                preferred.Y > 0 ? available.Y / preferred.Y : 1f));
            child.Node.LocalScale = new Vector3(fit, fit, 1f);
            var size = axis == 0 ? preferred.X : preferred.Y;
            var room = axis == 0 ? available.X : available.Y;
            // The child's pivot is its centre, so its scaled size stays centred where its full size is.
            SetChildAlongAxis(child, axis, (room - size) / 2f, size);
        }
    }
}
