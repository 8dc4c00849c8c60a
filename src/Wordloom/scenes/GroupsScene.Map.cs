/*
 * Builds the scrolling content of the group map: a dotted path and one card per group. BuildMap
 * sizes the content, lays the dots between neighbouring centres and then adds the cards, with
 * CardCentre as the shared source of positions for both. Each card carries a caption, a progress
 * bar and a badge whose icon takes the card's face image as its source. The returned list is in
 * group order, so index 0 is group 1.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;

namespace Wordloom.Scenes;

// The winding map of group cards, joined by a dotted path.
public static partial class GroupsScene
{
    public static readonly Vector2 GroupCardSize = new(460, 150);

    private const float RowStep = 200f;
    private const float TopPadding = 110f;
    private const float Swing = 80f;
    private const int DotsPerLink = 4;

    private static List<Node> BuildMap(ScrollView map, int groups, SelectionLooks looks)
    {
        var content = map.Content!.Node;
        // Five groups give 220 + 4 * 200 = 1020. Math.Max keeps an empty map at the two paddings,
        // 220, where groups - 1 would otherwise take a row off.
        map.ContentHeight = (TopPadding * 2f) + (Math.Max(0, groups - 1) * RowStep);

        var path = content.AddChild("Path");
        path.AddComponent<RectTransform>().Stretch();
        // Links join neighbours, so there is one fewer than there are cards, and zero or one group
        // draws no dots.
        for (var i = 0; i + 1 < groups; i++)
        {
            var from = CardCentre(i);
            var to = CardCentre(i + 1);
            // Dividing by one more than the dot count keeps dots off both card centres: the
            // fractions are 0.2, 0.4, 0.6 and 0.8. From (-80, -110) to (80, -310) the first dot is
            // at (-48, -150). The 1f also prevents integer division, which would give 0 for each
            // dot.
            for (var d = 1; d <= DotsPerLink; d++)
                AddDot(path, Vector2.Lerp(from, to, d / (DotsPerLink + 1f)));
        }

        var cards = new List<Node>(groups);
        for (var i = 0; i < groups; i++)
            cards.Add(AddGroupCard(content, i, looks));
        return cards;
    }

    // The content hangs from its top edge: rows go down from there, swinging left and right.
    private static Vector2 CardCentre(int index) =>
        new(index % 2 == 0 ? -Swing : Swing, -(TopPadding + (index * RowStep)));

    private static void AddDot(Node parent, Vector2 position)
    {
        var dot = parent.AddChild("Dot");
        var rect = dot.AddComponent<RectTransform>();
        // CardCentre measures down from the content's top edge, so dots and cards both need this
        // top-centre anchor; changing one alone would pull the path away from the cards.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(18, 18);
        rect.AnchoredPosition = position;
        dot.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle, Name = "Dot" };
            i.Color = Theme.PathDot;
            i.RaycastTarget = false;
        });
    }

    // Children in this order: the caption pair first (the screen fills the first plain and
    // right-to-left labels it finds), then "Progress" with its bar and text, then the state badge.
    private static Node AddGroupCard(Node content, int index, SelectionLooks looks)
    {
        var size = GroupCardSize;
        var card = content.AddChild("Group" + (index + 1));
        var rect = card.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = CardCentre(index);
        // Each card starts with the locked look. The image is kept in a variable because the
        // badge's icon needs it as its source below.
        var face = card.AddComponent<Image>(i =>
        {
            i.Sprite = looks.Locked;
            i.Type = ImageType.Sliced;
        });
        LockedNudge.Attach(card, card.AddComponent<Button>());

        // The caption is moved 60 to the right to clear the badge: it starts at 60 - 145 = -85,
        // while the badge ends at -152 + 52 = -100.
        LabelPair.Create(card, "Text", new Vector2(290, 60), new Vector2(60, 28), Theme.HeadingFontSize, Theme.TextOnColor);

        var progress = card.AddChild("Progress");
        var progressRect = progress.AddComponent<RectTransform>();
        progressRect.SizeDelta = new Vector2(280, 36);
        progressRect.AnchoredPosition = new Vector2(60, -34);
        progress.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Width = 280, Height = 36, Name = "BarBack" };
            i.Color = Theme.GroupBarBack;
            i.RaycastTarget = false;
        });
        var bar = progress.AddChild("ProgressBar");
        // An inset of 4 on each side turns the 280 by 36 track into the 272 by 28 that the bar's
        // sprite is drawn for; change these sizes together.
        bar.AddComponent<RectTransform>().Stretch(4, 4, 4, 4);
        bar.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Width = 272, Height = 28, GradientTop = Theme.Gold, GradientBottom = Color.FromHex("#E9A93A"), Name = "Bar" };
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            // The bar starts empty, and its visible length comes from FillAmount, not from
            // resizing the rectangle.
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        // Dark figures read on the gold fill and on the pale track alike.
        LabelPair.AddLabel<Label>(progress, "Text", new Vector2(260, 34), Vector2.Zero, Theme.SmallFontSize, Theme.Ink);

        AddBadge(card, new Vector2((-size.X / 2f) + 78f, 0f), 104f, face, looks);
        return card;
    }

    /// <summary>
    /// Adds a round badge to a card, sized from the diameter alone: the icon takes 58% of it, about
    /// 60 units for a diameter of 104. The face passed in should be the card's own image.
    /// </summary>
    internal static void AddBadge(Node card, Vector2 position, float diameter, Image face, SelectionLooks looks)
    {
        var badge = card.AddChild("Badge");
        var rect = badge.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(diameter, diameter);
        rect.AnchoredPosition = position;
        badge.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle, Name = "Badge" };
            i.Color = Theme.BadgeBack;
            i.RaycastTarget = false;
        });
        var icon = badge.AddChild("Icon");
        icon.AddComponent<RectTransform>().SizeDelta = new Vector2(diameter * 0.58f, diameter * 0.58f);
        icon.AddComponent<Image>(i =>
        {
            i.Color = Theme.Ink;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        // The icon image gets no sprite here; its LookIcon is tied to the face first and only then
        // handed to MapIcons.
        looks.MapIcons(icon.AddComponent<LookIcon>(l => l.Source = face));
    }
}
