using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Scenes.Widgets;

namespace Wordloom.Services.Dialogs;

/// <summary>Builds a scene's message banner: a soft dark pill in the upper part of the screen with a label pair.</summary>
public static class MessageLook
{
    /// <summary>Where the banner sits, from the canvas centre.</summary>
    public static readonly Vector2 Position = new(0, 300);

    /// <summary>
    /// Adds the banner (hidden) to <paramref name="canvas"/>, above what was built before it, at
    /// <paramref name="at"/> (by default <see cref="Position"/>).
    /// </summary>
    public static Message Create(Node canvas, Vector2? at = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var size = new Vector2(RectTransform.CanvasSize.X - (2 * Theme.ScreenMargin), Theme.MessageHeight);
        var root = new Node("Message");
        root.AddComponent<RectTransform>().Stretch();

        var banner = root.AddChild("Banner");
        banner.SetActive(false);
        var rect = banner.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = at ?? Position;
        banner.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Width = size.X, Height = size.Y };
            i.Color = Theme.MessageBack;
            // A passing banner must not swallow the taps meant for the board below it.
            i.RaycastTarget = false;
        });
        var group = banner.AddComponent<GroupAlpha>(g => g.BlocksRaycasts = false);
        var labels = LabelPair.Create(banner, "Text", size - new Vector2(64, 16), Vector2.Zero, Theme.BodyFontSize, Theme.TextOnColor);

        var message = root.AddComponent<Message>(m =>
        {
            m.existMessage = banner;
            m.messageText = labels.Plain;
            m.messageTxt = labels.RightToLeft;
            m.existMessageCG = group;
        });
        root.SetParent(canvas, worldPositionStays: false);
        return message;
    }
}
