using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;

namespace Wordloom.Scenes.Widgets;

/// <summary>
/// The coin balance of a level screen: a pill with a ruby and the number. Its object carries the tag
/// "RubyBalance", the target of flying coins.
/// </summary>
public sealed record RubyCounter(Node Root, Label Amount, Image Ruby)
{
    /// <summary>The tag flying coins look for.</summary>
    public const string Tag = "RubyBalance";

    /// <summary>Adds a counter of <paramref name="size"/> at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static RubyCounter Create(Node parent, Vector2 position, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.AddChild("RubyBalance");
        root.Tag = Tag;
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        root.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.Capsule,
                Width = size.X,
                Height = size.Y,
                GradientTop = new Color(0.13f, 0.19f, 0.27f, 0.55f),
                GradientBottom = new Color(0.13f, 0.19f, 0.27f, 0.7f),
                Name = "RubyBalance",
            };
            i.RaycastTarget = false;
        });

        var rubyNode = root.AddChild("Ruby");
        var rubyRect = rubyNode.AddComponent<RectTransform>();
        rubyRect.SizeDelta = new Vector2(size.Y * 1.05f, size.Y * 1.05f);
        rubyRect.AnchoredPosition = new Vector2((-size.X / 2) + (size.Y * 0.45f), 0);
        var ruby = rubyNode.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Ruby), Width = 100, Height = 100 };
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

        var amountNode = root.AddChild("Amount");
        var amountRect = amountNode.AddComponent<RectTransform>();
        amountRect.SizeDelta = new Vector2(size.X - (size.Y * 1.1f), size.Y);
        amountRect.AnchoredPosition = new Vector2(size.Y * 0.4f, 0);
        var amount = amountNode.AddComponent<Label>(l =>
        {
            l.FontSize = size.Y * 0.56f;
            l.Color = Color.White;
            l.AutoSize = true;
            l.MinFontSize = 16f;
        });
        return new RubyCounter(root, amount, ruby);
    }
}
