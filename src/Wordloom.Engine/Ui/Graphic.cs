using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Engine.Ui;

/// <summary>A drawable UI element with a colour that the pointer can hit inside its rectangle.</summary>
public abstract class Graphic : Drawable
{
    private RectTransform? rectTransform;

    /// <summary>The tint of the element.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A state tint multiplied over <see cref="Color"/> (buttons set it when hovered or pressed).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the element catches the pointer (and so blocks what lies below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rectangle; added on first use when the node has none.</summary>
    public RectTransform RectTransform => rectTransform ??= Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>Whether a screen point (canvas units, y up) hits the element.</summary>
    public virtual bool HitTest(Vector2 screen) => RectTransform.ContainsScreenPoint(screen);

    /// <summary>The tint with the inherited opacity applied.</summary>
    protected Color DrawColor(DrawContext context)
    {
        var c = Color * Tint;
        return new Color(Math.Min(c.R, 1f), Math.Min(c.G, 1f), Math.Min(c.B, 1f), Math.Min(c.A, 1f) * context.Alpha);
    }

    /// <inheritdoc />
    protected internal override void OnCloned()
    {
        rectTransform = null;
        base.OnCloned();
    }
}
