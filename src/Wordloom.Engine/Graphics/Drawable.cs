using Wordloom.Engine.Core;

namespace Wordloom.Engine.Graphics;

/// <summary>A component that draws. Drawables are drawn in hierarchy order; named layers come after.</summary>
public abstract class Drawable : Component
{
    /// <summary>The drawing layer; empty for the default layer (see <see cref="DrawLayers"/>).</summary>
    public string SortingLayer { get; set; } = "";

    /// <summary>Draws the component.</summary>
    protected internal abstract void Draw(DrawContext context);
}
