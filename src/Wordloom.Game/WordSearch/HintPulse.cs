using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;

namespace Wordloom.WordSearch;

/// <summary>
/// A warm disc behind a letter that a hint revealed: it beats a few times so the eye finds the cell on a
/// big grid, then stays as a soft mark. The beat follows <see cref="Motion"/>; with motion off the mark
/// simply appears.
/// </summary>
public sealed class HintPulse : Component
{
    /// <summary>How long the disc beats at full motion.</summary>
    public const float PulseSeconds = 2.4f;

    private const float BeatsPerSecond = 2.2f;
    private const float RestScale = 0.92f;
    private const float RestAlpha = 0.85f;

    private Image? disc;
    private Color colour;
    private float elapsed;
    private float length;

    /// <summary>Whether the disc is still beating.</summary>
    public bool IsPulsing => elapsed < length;

    /// <summary>The disc behind the letter (made on the first hint).</summary>
    public Image? Disc => disc;

    /// <summary>Marks the letter of <paramref name="cell"/> with a beating disc <paramref name="diameter"/> wide.</summary>
    public static HintPulse On(Node cell, float diameter, Color tint)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var pulse = cell.GetComponent<HintPulse>() ?? cell.AddComponent<HintPulse>();
        pulse.Play(diameter, tint);
        return pulse;
    }

    private void Play(float diameter, Color tint)
    {
        if (disc == null)
        {
            var node = Node.AddChild("HintDisc");
            node.SetSiblingIndex(0);
            node.AddComponent<RectTransform>();
            disc = node.AddComponent<Image>(i =>
            {
                i.Sprite = new Sprite { Shape = SpriteShape.Circle, Name = "HintDisc" };
                i.RaycastTarget = false;
            });
        }
        disc.RectTransform.SizeDelta = new Vector2(diameter, diameter);
        colour = tint;
        elapsed = 0f;
        length = Motion.Scaled(PulseSeconds);
        Apply(length > 0f ? 0f : -1f);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsPulsing)
            return;
        elapsed += Time.DeltaTime;
        Apply(elapsed < length ? elapsed : -1f);
    }

    // A beat at time t (seconds into the pulse), or the resting mark for t < 0.
    private void Apply(float t)
    {
        if (disc == null)
            return;
        var scale = RestScale;
        var alpha = RestAlpha;
        if (t >= 0f)
        {
            var beat = 0.5f + (0.5f * MathF.Sin(t * BeatsPerSecond * 2f * MathF.PI));
            var fade = 1f - (t / length);
            scale = RestScale + (0.22f * beat * fade);
            alpha = RestAlpha + (0.15f * beat * fade);
        }
        disc.Node.LocalScale = new Vector3(scale, scale, 1f);
        disc.Color = colour.WithAlpha(alpha);
    }
}
