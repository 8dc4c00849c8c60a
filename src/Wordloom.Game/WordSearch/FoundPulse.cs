using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;

namespace Wordloom.WordSearch;

/// <summary>
/// The answer to a word selected again: its capsule swells twice and blinks, so "already found" reads
/// apart from the refused line's shake and fade without telling colours apart. The swell follows
/// <see cref="Motion"/>; the blink (a change of lightness, not of hue) stays with motion off.
/// </summary>
public sealed class FoundPulse : Component
{
    /// <summary>How long the capsule pulses.</summary>
    public const float PulseSeconds = 0.6f;

    private const int Beats = 2;
    private const float Swell = 0.25f;
    private const float DimmedAlpha = 0.35f;

    private Image? capsule;
    private Vector3 restScale;
    private Color colour;
    private float elapsed = PulseSeconds;

    /// <summary>Whether the capsule is still pulsing.</summary>
    public bool IsPulsing => elapsed < PulseSeconds;

    /// <summary>Pulses the capsule of <paramref name="found"/>, from its resting size and colour.</summary>
    public static FoundPulse On(Image found)
    {
        ArgumentNullException.ThrowIfNull(found);
        var pulse = found.Node.GetComponent<FoundPulse>() ?? found.Node.AddComponent<FoundPulse>();
        pulse.Play(found);
        return pulse;
    }

    private void Play(Image found)
    {
        if (!IsPulsing)
        {
            restScale = found.Node.LocalScale;
            colour = found.Color;
        }
        capsule = found;
        elapsed = 0f;
        Apply();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsPulsing)
            return;
        elapsed += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (capsule == null)
            return;
        if (!IsPulsing)
        {
            capsule.Node.LocalScale = restScale;
            capsule.Color = colour;
            return;
        }
        var beat = MathF.Sin(elapsed / PulseSeconds * Beats * MathF.PI);
        beat *= beat;
        var across = 1f + (Motion.Scaled(Swell) * beat);
        // The swell is across the line only, so the capsule still covers just the word's letters.
        capsule.Node.LocalScale = new Vector3(restScale.X, restScale.Y * across, restScale.Z);
        capsule.Color = colour.WithAlpha(colour.A * (1f - ((1f - DimmedAlpha) * beat)));
    }
}
