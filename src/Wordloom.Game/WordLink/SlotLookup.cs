using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Services.WordMeanings;

namespace Wordloom.WordLink;

/// <summary>
/// Makes a slot's word tappable once all its letters are shown: a clear button over the whole slot,
/// above its cells, opens the meaning card. Until then the slot takes no tap and no keyboard focus.
/// </summary>
public sealed class SlotLookup : Component, IShownWord
{
    private LineWord? line;
    private Node? cover;

    /// <summary>The button over the slot, once all its letters are shown.</summary>
    public Node? Cover => cover;

    /// <inheritdoc />
    public string ShownWord => line?.answer ?? "";

    /// <inheritdoc />
    protected override void Start()
    {
        line = Node.GetComponent<LineWord>();
        if (line == null || line.cells.Count == 0)
            Enabled = false;
    }

    // Found by a swipe, hints or a saved board alike: the slot is done when its last letter shows. The
    // button is made then, so a level opens without one per slot.
    /// <inheritdoc />
    protected override void Update()
    {
        if (line == null || !line.IsShown())
            return;
        cover = CreateCover(line);
        Enabled = false;
    }

    private Node CreateCover(LineWord slot)
    {
        var first = slot.cells[0].Node.LocalPosition;
        var last = slot.cells[^1].Node.LocalPosition;
        var size = new Vector2(Math.Abs(last.X - first.X) + slot.cellSize, Math.Abs(last.Y - first.Y) + slot.cellSize);
        var node = Node.AddChild("Lookup");
        node.AddComponent<RectTransform>().SizeDelta = size;
        node.LocalPosition = new Vector3((first.X + last.X) / 2f, (first.Y + last.Y) / 2f, 0);
        node.AddComponent<Image>(i => i.Color = Color.Clear);
        node.AddComponent<Button>(b =>
        {
            b.HighlightedTint = Color.White;
            b.PressedTint = Color.White;
        });
        node.AddComponent<WordLookupButton>();
        return node;
    }
}
