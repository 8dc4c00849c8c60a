using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Scenes.Widgets;

namespace Wordloom.Scenes;

// The winding map of group cards, joined by a dotted path.
public static partial class GroupsScene
{
    public static readonly Vector2 GroupCardSize = new(460, 150);

    /// <summary>Distance between the centres of two consecutive cards.</summary>
    internal const float RowStep = 200f;

    private const float TopPadding = 110f;
    private const float Swing = 80f;
    private const int DotsPerLink = 4;

    // Rows of cards kept beyond each edge of the view, so a fast scroll or the keyboard focus moving on
    // never reaches a part of the map without cards.
    private const int MarginRows = 2;

    // The cards of the groups from index first on, and the dotted link from each to the next. The path
    // goes first so that every link is drawn under every card.
    private static List<Node> BuildMap(ScrollView map, int groups, int first, SelectionLooks looks, List<Node> links)
    {
        var content = map.Content!.Node;
        var path = content.AddChild("Path");
        path.AddComponent<RectTransform>().Stretch();
        var count = PoolSize(map, groups);
        for (var k = 0; k < count; k++)
            links.Add(AddLink(path));
        var cards = new List<Node>(count);
        for (var k = 0; k < count; k++)
        {
            cards.Add(AddGroupCard(content, looks));
            PlaceCard(cards[k], links[k], first + k, groups);
        }
        return cards;
    }

    /// <summary>Height of the map of <paramref name="groups"/> groups: a row per group and a margin at either end.</summary>
    internal static float MapHeight(int groups) => (TopPadding * 2f) + (Math.Max(0, groups - 1) * RowStep);

    /// <summary>Scroll offset that puts the card of the group at <paramref name="index"/> (from 0) in the middle of the view.</summary>
    internal static float CenteredOffset(ScrollView map, int index) => TopPadding + (index * RowStep) - (Viewport(map) / 2f);

    /// <summary>How many cards the map needs to fill its view and the margins at any scroll offset.</summary>
    internal static int PoolSize(ScrollView map, int groups)
    {
        var rows = (int)MathF.Ceiling((Viewport(map) + GroupCardSize.Y) / RowStep) + 1;
        return Math.Min(groups, rows + (2 * MarginRows));
    }

    /// <summary>Index (from 0) of the first group that has a card when the map is scrolled to <paramref name="offset"/>.</summary>
    internal static int WindowStart(float offset, int groups, int pool)
    {
        var top = (int)MathF.Floor((offset - TopPadding) / RowStep);
        return Math.Clamp(top - MarginRows, 0, Math.Max(0, groups - pool));
    }

    /// <summary>Puts a card and its link to the next group at the place of the group at <paramref name="index"/> (from 0); the group's data, its name included, comes from <see cref="Screens.GroupManager.SetGroupData"/>.</summary>
    internal static void PlaceCard(Node card, Node link, int index, int groups)
    {
        card.GetComponent<RectTransform>()!.AnchoredPosition = CardCentre(index);
        var hasNext = index + 1 < groups;
        if (link.ActiveSelf != hasNext)
            link.SetActive(hasNext);
        if (!hasNext)
            return;
        var from = CardCentre(index);
        var to = CardCentre(index + 1);
        var dots = link.Children;
        for (var d = 0; d < dots.Count; d++)
            dots[d].GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Lerp(from, to, (d + 1) / (DotsPerLink + 1f));
    }

    private static float Viewport(ScrollView map) => map.Node.GetComponent<RectTransform>()?.Size.Y ?? 0f;

    // The content hangs from its top edge: rows go down from there, swinging left and right.
    private static Vector2 CardCentre(int index) =>
        new(index % 2 == 0 ? -Swing : Swing, -(TopPadding + (index * RowStep)));

    private static Node AddLink(Node path)
    {
        var link = path.AddChild("Link");
        link.AddComponent<RectTransform>().Stretch();
        for (var d = 1; d <= DotsPerLink; d++)
            AddDot(link);
        return link;
    }

    private static void AddDot(Node parent)
    {
        var dot = parent.AddChild("Dot");
        var rect = dot.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(18, 18);
        dot.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle, Name = "Dot" };
            i.Color = Theme.PathDot;
            i.RaycastTarget = false;
        });
    }

    // Children in this order: the caption pair first (the screen fills the first plain and
    // right-to-left labels it finds), then "Progress" with its bar and text, then the state badge.
    private static Node AddGroupCard(Node content, SelectionLooks looks)
    {
        var size = GroupCardSize;
        var card = content.AddChild("Group");
        var rect = card.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.SizeDelta = size;
        var face = card.AddComponent<Image>(i =>
        {
            i.Sprite = looks.Locked;
            i.Type = ImageType.Sliced;
        });
        LockedNudge.Attach(card, card.AddComponent<Button>());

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
        bar.AddComponent<RectTransform>().Stretch(4, 4, 4, 4);
        bar.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Width = 272, Height = 28, GradientTop = Theme.Gold, GradientBottom = Color.FromHex("#E9A93A"), Name = "Bar" };
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        // Dark figures read on the gold fill and on the pale track alike.
        LabelPair.AddLabel<Label>(progress, "Text", new Vector2(260, 34), Vector2.Zero, Theme.SmallFontSize, Theme.Ink);

        AddBadge(card, new Vector2((-size.X / 2f) + 78f, 0f), 104f, face, looks);
        return card;
    }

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
        looks.MapIcons(icon.AddComponent<LookIcon>(l => l.Source = face));
    }
}
