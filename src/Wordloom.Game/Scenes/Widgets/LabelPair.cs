using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;

namespace Wordloom.Scenes.Widgets;

/// <summary>
/// A plain label and a right-to-left label over the same rectangle, as every label a screen fills comes
/// in twice (see <see cref="PairedLabel"/>). Both start empty; the plain one shown.
/// </summary>
public sealed record LabelPair(Label Plain, RtlLabel RightToLeft)
{
    /// <summary>
    /// Adds the pair under <paramref name="parent"/>, named <paramref name="name"/> ("Text") and
    /// <paramref name="name"/> + "Rtl", each <paramref name="size"/> large at <paramref name="position"/>.
    /// </summary>
    public static LabelPair Create(Node parent, string name, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var plain = AddLabel<Label>(parent, name, size, position, fontSize, color);
        var rtl = AddLabel<RtlLabel>(parent, name + "Rtl", size, position, fontSize, color);
        rtl.Node.SetActive(false);
        return new LabelPair(plain, rtl);
    }

    /// <summary>Fills the label that the stored language selects and hides the other.</summary>
    public void Fill(string text) => PairedLabel.Fill(Plain, RightToLeft, text);

    /// <summary>Adds one label of kind <typeparamref name="T"/>, shrinking its text to fit when needed.</summary>
    public static T AddLabel<T>(Node parent, string name, Vector2 size, Vector2 position, float fontSize, Color color)
        where T : Label, new()
    {
        var node = parent.AddChild(name);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return node.AddComponent<T>(l =>
        {
            l.FontSize = fontSize;
            l.Color = color;
            l.AutoSize = true;
            l.MinFontSize = Math.Min(fontSize, 18f);
        });
    }
}
