using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Scenes.Widgets;
using Wordloom.Services.Localisation;
using Wordloom.Services.WordMeanings;
using Wordloom.WordSearch;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.WordLink;

/// <summary>
/// The extra words found in this level, as pills in balanced rows on the extra-words dialog. The shelf
/// sits above the claim button while it shows and moves down into its place once the words are claimed,
/// so the card is never half empty. It reads the level's list and rebuilds only when that changes.
/// </summary>
public sealed class ExtraWordsShelf : Component
{
    /// <summary>The most words shown; the newest ones are kept.</summary>
    public const int MaxWords = 12;

    private const float PillHeight = 46f;
    private const float PillPadding = 16f;
    private const float Spacing = 10f;
    private const float MaxRowWidth = 500f;

    private readonly List<(Node Pill, Label Plain, RtlLabel RightToLeft)> pills = [];
    private readonly List<float> widths = [];
    // The split of the words into rows, kept: the shelf is laid out again at every find.
    private readonly List<int> rows = [];
    private readonly List<float> rowWidths = [];
    private char[] upper = new char[16];
    private int shownCount = -1;
    private bool shownWithClaim;

    /// <summary>The dialog's claim control, whose presence decides where the shelf sits.</summary>
    public Node? claimButton;

    /// <summary>Height of the shelf's centre while the claim control shows, and once it is gone.</summary>
    public float yWithClaim;

    public float yWithoutClaim;

    /// <summary>The words on the shelf, in the order found.</summary>
    public IEnumerable<string> Shown =>
        pills.Where(p => p.Pill.ActiveSelf).Select(p => p.Plain.Node.ActiveSelf ? p.Plain.Text : p.RightToLeft.Text);

    /// <inheritdoc />
    protected override void Awake()
    {
        for (var i = 0; i < MaxWords; i++)
        {
            var pill = AddRect(Node, "Word" + i, new Vector2(100, PillHeight), Vector2.Zero);
            pill.Node.AddComponent<Image>(img =>
                img.Sprite = new Sprite { Shape = SpriteShape.Capsule, GradientTop = Theme.ExtraTop, GradientBottom = Theme.ExtraBottom, Name = "ExtraWordPill" });
            // A pill is a button that opens the word's meaning.
            pill.Node.AddComponent<Button>();
            pill.Node.AddComponent<ChipWord>();
            pill.Node.AddComponent<WordLookupButton>();
            var labels = LabelPair.Create(pill.Node, "Text", new Vector2(400, PillHeight - 6), Vector2.Zero, 28f, Theme.TextOnColor);
            pill.Node.SetActive(false);
            pills.Add((pill.Node, labels.Plain, labels.RightToLeft));
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var words = ExtraWord.instance?.extraWords;
        var count = words?.Count ?? 0;
        var withClaim = claimButton is { ActiveSelf: true };
        if (count == shownCount && withClaim == shownWithClaim)
            return;
        shownCount = count;
        shownWithClaim = withClaim;
        Rebuild(words ?? [], withClaim);
    }

    private void Rebuild(List<string> words, bool withClaim)
    {
        var first = Math.Max(0, words.Count - MaxWords);
        widths.Clear();
        for (var i = 0; i < pills.Count; i++)
        {
            var (pill, plain, rightToLeft) = pills[i];
            var k = first + i;
            pill.SetActive(k < words.Count);
            if (k >= words.Count)
                continue;
            var word = words[k];
            pill.GetComponent<ChipWord>()!.word = word;
            if (PairedLabel.IsRightToLeft)
            {
                PairedLabel.Fill(plain, rightToLeft, word);
            }
            else
            {
                // Upper-cased in a kept buffer: the shelf is filled again at every find.
                if (upper.Length < word.Length)
                    upper = new char[Math.Max(word.Length, 2 * upper.Length)];
                var shownWord = upper.AsSpan(0, word.Length);
                word.AsSpan().ToUpperInvariant(shownWord);
                PairedLabel.Fill(plain, rightToLeft, shownWord);
            }
            var shown = PairedLabel.IsRightToLeft ? (Label)rightToLeft : plain;
            var width = shown.PreferredWidth + (2 * PillPadding);
            pill.GetComponent<RectTransform>()!.SizeDelta = new Vector2(width, PillHeight);
            widths.Add(width);
        }
        WordRows.Split(widths, Spacing, 3, MaxRowWidth, rows);
        WordRows.RowWidths(widths, Spacing, rows, rowWidths);
        var top = (withClaim ? yWithClaim : yWithoutClaim) + ((rows.Count - 1) * (PillHeight + Spacing) / 2f);
        var n = 0;
        for (var r = 0; r < rows.Count; r++)
        {
            // Right-to-left readers meet the first word on the right.
            var direction = PairedLabel.IsRightToLeft ? -1f : 1f;
            var x = -direction * rowWidths[r] / 2f;
            for (var i = 0; i < rows[r]; i++, n++)
            {
                var w = widths[n];
                var rect = pills[n].Pill.GetComponent<RectTransform>()!;
                rect.AnchoredPosition = new Vector2(x + (direction * w / 2f), top - (r * (PillHeight + Spacing)));
                x += direction * (w + Spacing);
            }
        }
    }
}
