/*
 * Builds the word list area and the template for its entries. AddWordList sets up a fixed area
 * with a row layout inside it, then gives WordList the container and a template from
 * CreateEntryTemplate. Each template holds a plain and a right-to-left label, plus a found marker
 * for each script that starts switched off. WordListItem receives all four, with the measures the
 * pill was built from.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes.Widgets;
using Wordloom.Services.WordMeanings;
using Wordloom.WordSearch;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.Scenes;

// The words to find under the board: pills that flow into three rows, struck through once found.
public static partial class WordSearchScene
{
    /// <summary>
    /// Shared by the area's height, the pill and the strike's insets, so a change here keeps them
    /// in step.
    /// </summary>
    private const float EntryHeight = 50f;
    private const int ListRows = 3;
    private const int ListSpacing = 10;
    private const float ListWidth = 680f;
    private const float ArabicTick = 30f;
    /// <summary>
    /// The tick's 30 plus a gap of 4, so 34; the label's insets and WordListItem both use it and
    /// must agree.
    /// </summary>
    private const float ArabicTickRoom = ArabicTick + 4f;

    private static WordList AddWordList(Node canvas)
    {
        // Three rows and the two gaps between them: 50 * 3 + 10 * 2 = 170 high.
        var area = AddRect(canvas, "WordList", new Vector2(ListWidth, (EntryHeight * ListRows) + (ListSpacing * (ListRows - 1))), new Vector2(0, -262));
        area.Node.AddComponent<CenteredFitLayout>();
        var words = area.Node.AddChild("Words").AddComponent<RectTransform>();
        words.Node.AddComponent<WordListLayoutGroup>(g =>
        {
            g.rows = ListRows;
            g.spacing = ListSpacing;
            g.balanced = true;
            // The same width as the area, so a full row does not run past it.
            g.maxRowWidth = ListWidth;
            g.ChildAlignment = TextAnchor.UpperLeft;
        });
        return area.Node.AddComponent<WordList>(l =>
        {
            l.wordListContainer = words;
            l.wordListItemPrefab = CreateEntryTemplate();
        });
    }

    private static WordListItem CreateEntryTemplate()
    {
        // Made without a parent: it is a pattern for WordList, not an entry on the canvas.
        var root = new Node("WordEntry");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(120, EntryHeight);
        root.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.Capsule,
                GradientTop = WordSearchLook.EntryFace,
                GradientBottom = Theme.PaperShade,
                OutlineWidth = 3f,
                OutlineColor = WordSearchLook.EntryEdge,
                Name = "WordEntry",
            };
            // The pill itself takes no touches; only the found marker over it does, so a word not
            // yet found cannot be tapped.
            i.RaycastTarget = false;
        });
        var plain = AddEntryLabel<Label>(root, "Text");
        var rtl = AddEntryLabel<RtlLabel>(root, "TextAr");
        // The Arabic word ends on the left, where its found tick sits: the pill is wider by the tick's room,
        // the word stays centred, and the tick fits in the margin it leaves.
        rtl.RectTransform.Stretch(left: ArabicTickRoom / 2, right: ArabicTickRoom / 2);
        var found = AddFoundMarker(root, "Found", arabic: false);
        var foundAr = AddFoundMarker(root, "FoundAr", arabic: true);
        return root.AddComponent<WordListItem>(w =>
        {
            w.wordText = plain;
            w.wordTxt = rtl;
            w.foundIndicator = found;
            w.foundIndicatorAR = foundAr;
            w.horizontalPadding = 10f;
            w.arabicMarkerRoom = ArabicTickRoom;
            w.height = EntryHeight;
        });
    }

    /// <summary>
    /// One builder for both scripts, so size and colour stay equal. The label fills the pill; the
    /// caller narrows the right-to-left one afterwards.
    /// </summary>
    private static T AddEntryLabel<T>(Node entry, string name)
        where T : Label, new()
    {
        var node = entry.AddChild(name);
        node.AddComponent<RectTransform>().Stretch();
        return node.AddComponent<T>(l =>
        {
            l.FontSize = 30f;
            l.Color = WordSearchLook.EntryText;
        });
    }

    // Left-to-right words are struck through; Arabic words get a tick at their end (the left) instead,
    // since a line through joined Arabic letters is hard to read.
    private static Node AddFoundMarker(Node entry, string name, bool arabic)
    {
        var marker = entry.AddChild(name);
        marker.AddComponent<RectTransform>().Stretch();
        marker.AddComponent<Image>(i =>
        {
            // This image stays a raycast target, unlike the tick and strike, because it is the
            // surface that catches taps for the button below.
            i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Name = name };
            i.Color = WordSearchLook.FoundTint;
        });
        // A found word is struck through and becomes a button that opens its meaning.
        marker.AddComponent<Button>();
        marker.AddComponent<WordLookupButton>();
        if (arabic)
        {
            var tick = marker.AddChild("Tick").AddComponent<RectTransform>();
            tick.AnchorMin = new Vector2(0f, 0.5f);
            tick.AnchorMax = new Vector2(0f, 0.5f);
            tick.SizeDelta = new Vector2(ArabicTick, ArabicTick);
            // Measured from the pill's left edge: the centre lies at 6 + 15 = 21, so the tick
            // covers 6 to 36.
            tick.AnchoredPosition = new Vector2(6 + (ArabicTick / 2), 0);
            tick.Node.AddComponent<Image>(i =>
            {
                i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Check), Width = 100, Height = 100 };
                i.Color = Theme.Success;
                i.RaycastTarget = false;
            });
        }
        else
        {
            var strike = marker.AddChild("Strike").AddComponent<RectTransform>();
            // Insets of 50 / 2 - 2.5 = 22.5 above and below leave a bar 5 thick across the middle,
            // stopping 14 short of each end.
            strike.Stretch(14, (EntryHeight / 2) - 2.5f, 14, (EntryHeight / 2) - 2.5f);
            strike.Node.AddComponent<Image>(i =>
            {
                i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Name = "Strike" };
                i.Color = WordSearchLook.FoundStrike;
                i.RaycastTarget = false;
            });
        }
        // Off in the template, so an entry starts as not found, with neither its mark nor its
        // button active.
        marker.SetActive(false);
        return marker;
    }
}
