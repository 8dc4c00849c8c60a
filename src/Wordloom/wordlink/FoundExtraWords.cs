using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Services;

namespace Wordloom.WordLink;

/// <summary>
/// The extra words found in this level, under the extra-words dialog, latest first: each a chip that
/// opens the word's meaning card. Filled whenever the dialog comes up.
/// </summary>
public sealed class FoundExtraWords : Component
{
    /// <summary>The chips in order; those beyond the words found are hidden. Built when the dialog first opens.</summary>
    public Node[] chips = [];

    /// <summary>Makes the chips under this node; the level opens without them.</summary>
    public Func<Node, Node[]>? buildChips;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (buildChips != null)
        {
            chips = buildChips(Node);
            buildChips = null;
        }
        var words = ExtraWord.instance?.extraWords ?? [];
        for (var i = 0; i < chips.Length; i++)
        {
            var shown = i < words.Count;
            chips[i].SetActive(shown);
            if (!shown)
                continue;
            var word = words[words.Count - 1 - i];
            if (chips[i].GetComponent<ChipWord>() is { } chip)
                chip.word = word;
            var plain = chips[i].Find("Text")?.GetComponent<Label>();
            var rtl = chips[i].Find("TextRtl")?.GetComponent<RtlLabel>();
            PairedLabel.Fill(plain, rtl, PairedLabel.IsRightToLeft ? word : word.ToUpperInvariant());
        }
    }
}
