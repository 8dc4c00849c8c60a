using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.Scenes.Widgets;

/// <summary>
/// The small mark in a level card's corner that tells the mode before it opens: a letter wheel (a ring
/// of dots round a hub) for word link, a little grid of letters with a found line for word search.
/// </summary>
public static class ModeMark
{
    /// <summary>Adds the mark of <paramref name="mode"/> to <paramref name="card"/> at <paramref name="position"/>.</summary>
    public static Node Add(Node card, LevelType mode, Vector2 position, float size)
    {
        ArgumentNullException.ThrowIfNull(card);
        var mark = AddRect(card, "Mode", new Vector2(size, size), position);
        Dot(mark.Node, Vector2.Zero, size, Theme.BadgeBack);
        if (mode == LevelType.WordLink)
            AddWheel(mark.Node, size);
        else
            AddGrid(mark.Node, size);
        return mark.Node;
    }

    private static void AddWheel(Node mark, float size)
    {
        var ring = size * 0.27f;
        for (var k = 0; k < 5; k++)
        {
            var a = (MathF.PI / 2) + (k * 2 * MathF.PI / 5);
            Dot(mark, new Vector2(MathF.Cos(a), MathF.Sin(a)) * ring, size * 0.18f, k == 0 ? Theme.Accent : Theme.Primary);
        }
    }

    private static void AddGrid(Node mark, float size)
    {
        var step = size * 0.22f;
        var cell = size * 0.15f;
        var line = AddRect(mark, "Found", new Vector2((2 * step) + cell, cell * 1.2f), new Vector2(0, step));
        line.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Name = "ModeLine" };
            i.Color = Theme.Gold;
            i.RaycastTarget = false;
        });
        for (var r = -1; r <= 1; r++)
        {
            for (var c = -1; c <= 1; c++)
            {
                var square = AddRect(mark, "Cell", new Vector2(cell, cell), new Vector2(c * step, -r * step));
                square.Node.AddComponent<Image>(i =>
                {
                    i.Sprite = new Sprite { Shape = SpriteShape.RoundedRectangle, Width = 10, Height = 10, CornerRadius = 2, Name = "ModeCell" };
                    i.Color = Theme.Ink;
                    i.RaycastTarget = false;
                });
            }
        }
    }

    private static void Dot(Node parent, Vector2 at, float diameter, Color colour)
    {
        var dot = AddRect(parent, "Dot", new Vector2(diameter, diameter), at);
        dot.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle, Name = "ModeDot" };
            i.Color = colour;
            i.RaycastTarget = false;
        });
    }
}
