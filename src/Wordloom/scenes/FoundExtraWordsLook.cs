/*
 * Lays out the chips that show found extra words, but only once they are needed. Add creates the
 * stretched area and gives its FoundExtraWords a delegate; that component calls it when first
 * enabled, which runs AddChips and, for each cell, AddChip. The chips come back hidden and without
 * words, and FoundExtraWords fills and shows them.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Services;
using Wordloom.WordLink;

namespace Wordloom.Scenes;

/// <summary>Builds the chips of the extra words found, in rows of three under the extra-words panel.</summary>
public static class FoundExtraWordsLook
{
    private const int Columns = 3;
    private const int Rows = 3;
    private static readonly Vector2 ChipSize = new(180, 62);
    /// <summary>
    /// With chips 180 by 62, the steps leave gaps of 16 between columns and 12 between rows.
    /// </summary>
    private const float ColumnStep = 196f;
    private const float RowStep = 74f;

    /// <summary>Adds the chips to the dialog object <paramref name="dialogRoot"/>, starting <paramref name="top"/> layout units from its middle.</summary>
    public static FoundExtraWords Add(Node dialogRoot, float top)
    {
        var area = dialogRoot.AddChild("FoundWords");
        area.AddComponent<RectTransform>().Stretch();
        return area.AddComponent<FoundExtraWords>(f => f.buildChips = parent => AddChips(parent, top));
    }

    private static Node[] AddChips(Node area, float top)
    {
        var chips = new Node[Columns * Rows];
        for (var i = 0; i < chips.Length; i++)
        {
            // Subtracting 1 centres the row on x 0 and holds only for three columns. Index 5 is
            // column 2, row 1, so it lands at x 196 and y top - 74.
            var at = new Vector2(((i % Columns) - 1) * ColumnStep, top - ((i / Columns) * RowStep));
            chips[i] = AddChip(area, i, at);
        }
        return chips;
    }

    private static Node AddChip(Node parent, int index, Vector2 at)
    {
        var chip = parent.AddChild("Word" + (index + 1));
        var rect = chip.AddComponent<RectTransform>();
        rect.SizeDelta = ChipSize;
        rect.AnchoredPosition = at;
        chip.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.Capsule,
                Width = ChipSize.X,
                Height = ChipSize.Y,
                GradientTop = Theme.ExtraTop,
                GradientBottom = Theme.ExtraBottom,
                OutlineWidth = 3f,
                OutlineColor = new Color(1f, 1f, 1f, 0.6f),
                Name = "ExtraChip",
            };
        });
        chip.AddComponent<Button>();
        chip.AddComponent<ChipWord>();
        chip.AddComponent<WordLookupButton>();
        // FoundExtraWords looks the captions up as children named "Text" and "TextRtl", so this
        // name must stay in step with it.
        LabelPair.Create(chip, "Text", ChipSize - new Vector2(28, 14), Vector2.Zero, Theme.SmallFontSize, Theme.TextOnColor);
        // Hidden until FoundExtraWords has a word for this position.
        chip.SetActive(false);
        return chip;
    }
}
