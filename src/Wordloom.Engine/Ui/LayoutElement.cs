using Wordloom.Engine.Core;

namespace Wordloom.Engine.Ui;

/// <summary>Sizes set by hand for a layout group's child; a negative value means "not set".</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <inheritdoc />
    public float MinWidth { get; set; } = -1;

    /// <inheritdoc />
    public float PreferredWidth { get; set; } = -1;

    /// <inheritdoc />
    public float FlexibleWidth { get; set; } = -1;

    /// <inheritdoc />
    public float MinHeight { get; set; } = -1;

    /// <inheritdoc />
    public float PreferredHeight { get; set; } = -1;

    /// <inheritdoc />
    public float FlexibleHeight { get; set; } = -1;

    /// <summary>Children that ignore layout are left where they are.</summary>
    public bool IgnoreLayout { get; set; }

    void ILayoutElement.CalculateLayoutInputHorizontal()
    {
    }

    void ILayoutElement.CalculateLayoutInputVertical()
    {
    }
}
