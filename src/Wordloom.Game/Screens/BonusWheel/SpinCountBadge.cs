/*
 * Keeps a small counter on a button in step with the stored number of waiting spins. Add builds
 * the circle and label as a child node and hands both to the component. From then on Update polls
 * Prefs.SpinNum and redraws only when the value differs from the last one drawn, so a change needs
 * no notification.
 */
using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Scenes.Widgets;

namespace Wordloom.Screens.BonusWheel;

/// <summary>A small red badge on the wheel button with the number of spins waiting; hidden when there are none.</summary>
public sealed class SpinCountBadge : Component
{
    /// <summary>
    /// Starts at a value no real count has, so the first Update draws the badge even when the count
    /// is 0.
    /// </summary>
    private int shown = int.MinValue;
    private Label? count;
    private Image? dot;

    /// <summary>Adds the badge to <paramref name="button"/> at <paramref name="offset"/> from its centre.</summary>
    public static SpinCountBadge Add(Node button, Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(button);
        var node = button.AddChild("SpinCount");
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(48, 48);
        rect.AnchoredPosition = offset;
        var dot = node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle, OutlineWidth = 3, OutlineColor = Color.White, Name = "SpinCount" };
            i.Color = Theme.Danger;
            i.RaycastTarget = false;
        });
        var label = LabelPair.AddLabel<Label>(node, "Count", new Vector2(40, 40), new Vector2(0, 1), 28f, Theme.TextOnColor);
        return node.AddComponent<SpinCountBadge>(b =>
        {
            b.count = label;
            b.dot = dot;
        });
    }

    protected override void Update()
    {
        var spins = Prefs.SpinNum;
        if (spins == shown)
            return;
        shown = spins;
        // At zero only the image and label are switched off, not the node, so Update keeps running
        // and can bring the badge back.
        var visible = spins > 0;
        if (dot != null)
            dot.Enabled = visible;
        if (count != null)
        {
            count.Enabled = visible;
            // Nine still shows as "9" and ten becomes "9+", which keeps the text within the small
            // circle.
            count.Text = spins > 9 ? "9+" : ScreenCaption.Number(spins);
        }
    }
}
