using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;

namespace Wordloom.WordSearch;

/// <summary>
/// The capsule of a line that spelled nothing: it stays a moment where the selection was, shakes its
/// "no" and fades away, so the player sees the line was read and refused rather than lost.
/// </summary>
public sealed class MissLine : Component
{
    /// <summary>How long the refused line takes to fade out.</summary>
    public const float FadeTime = 0.45f;

    private Image? capsule;
    private Shake? shake;
    private Color colour;
    private float elapsed;

    /// <summary>The capsule drawn for the refused line.</summary>
    public Image Capsule => capsule ??= Node.GetComponent<Image>()!;

    /// <summary>Whether the refused line is still on screen.</summary>
    public bool IsShowing => Node.ActiveSelf;

    /// <summary>Shows the capsule (already placed over the line) in <paramref name="lineColour"/>, shaking and fading.</summary>
    public void Play(Color lineColour)
    {
        colour = lineColour;
        elapsed = 0f;
        Capsule.Color = colour;
        Node.SetActive(true);
        shake ??= Node.GetComponent<Shake>() ?? Node.AddComponent<Shake>(s => s.Amplitude = 14f);
        shake.Play();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        if (elapsed >= FadeTime)
        {
            Node.SetActive(false);
            return;
        }
        var left = 1f - (elapsed / FadeTime);
        Capsule.Color = colour.WithAlpha(colour.A * left);
    }
}
