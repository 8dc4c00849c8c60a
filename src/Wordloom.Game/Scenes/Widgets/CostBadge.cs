using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.Scenes.Widgets;

/// <summary>The price of an aid on a small pill under its button: a ruby and the amount.</summary>
public static class CostBadge
{
    /// <summary>
    /// Adds the pill <paramref name="name"/> of <paramref name="size"/> at <paramref name="position"/> under
    /// <paramref name="button"/>, drawn as <paramref name="pill"/> in <paramref name="back"/>, and returns
    /// the label that shows the amount.
    /// </summary>
    public static Label Add(Node button, string name, Vector2 size, Vector2 position, Sprite pill, Color back)
    {
        var badge = AddRect(button, name, size, position);
        badge.Node.AddComponent<Image>(i =>
        {
            i.Sprite = pill;
            i.Color = back;
            i.RaycastTarget = false;
        });
        var ruby = AddRect(badge.Node, "Ruby", new Vector2(30, 30), new Vector2(-26, 0));
        IconImage.Add(ruby.Node, IconKind.Ruby);
        // The amount sits right of the ruby, a little shorter than the pill.
        return LabelPair.AddLabel<Label>(badge.Node, "Amount", new Vector2(52, size.Y - 4), new Vector2(14, 0), 26, Color.White);
    }
}
