using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.Scenes.Widgets;

/// <summary>The gold disc at the top of a level screen that shows the level's number.</summary>
public static class LevelBadge
{
    /// <summary>Adds the badge; returns the label that shows the number.</summary>
    public static Label Create(Node parent, Vector2 position, float diameter, float fontSize)
    {
        var badge = AddRect(parent, "LevelBadge", new Vector2(diameter, diameter), position);
        badge.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.Circle,
                GradientTop = Theme.Gold,
                GradientBottom = Color.FromHex("#E0A93A"),
                OutlineWidth = 4f,
                OutlineColor = Color.White,
                Name = "LevelBadge",
            };
            i.RaycastTarget = false;
        });
        return LabelPair.AddLabel<Label>(badge.Node, "Number", new Vector2(diameter - 20, diameter * 0.6f), Vector2.Zero, fontSize, Color.White);
    }
}
