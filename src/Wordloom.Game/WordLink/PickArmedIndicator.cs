using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.WordLink;

/// <summary>
/// Shows that a pick is paid for and waiting for a cell: a golden ring round the pick button breathes
/// until a cell is chosen. It only reads the pick state.
/// </summary>
public sealed class PickArmedIndicator : Component
{
    private float clock;

    /// <summary>The ring round the button.</summary>
    public Node? ring;

    /// <summary>Whether the armed look is on screen.</summary>
    public bool IsShown => ring is { ActiveSelf: true };

    /// <summary>Adds the indicator round <paramref name="button"/> (a node of <paramref name="size"/>) under <paramref name="parent"/>.</summary>
    public static PickArmedIndicator Add(Node parent, Node button, float size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(button);
        var holder = AddRect(parent, "PickArmed", new Vector2(size + 36f, size + 36f), new Vector2(button.LocalPosition.X, button.LocalPosition.Y));
        holder.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Ring, Width = 100, Height = 100, Name = "PickRing" };
            i.Color = Theme.Gold;
            i.RaycastTarget = false;
        });
        holder.Node.SetActive(false);
        return parent.AddComponent<PickArmedIndicator>(p => p.ring = holder.Node);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (ring == null)
            return;
        var armed = GameState.enablePickBox;
        if (ring.ActiveSelf != armed)
        {
            ring.SetActive(armed);
            clock = 0f;
        }
        if (!armed)
            return;
        clock += Time.DeltaTime * Motion.Strength;
        var beat = 1f + (0.08f * MathF.Sin(clock * 2f * MathF.PI * 1.4f));
        ring.LocalScale = new Vector3(beat, beat, 1f);
    }
}
