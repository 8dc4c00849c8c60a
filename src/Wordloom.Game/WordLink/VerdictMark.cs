using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Services.Localisation;

namespace Wordloom.WordLink;

/// <summary>
/// The verdict told by shape as well as colour, for players who cannot tell the preview's colours
/// apart: a badge at the end of the box holds a tick, a ring or a cross, and an already-found word
/// makes the box pulse once (a refused one shakes). The pulse follows <see cref="Motion"/>; the badge
/// stays whatever the motion setting.
/// </summary>
public sealed class VerdictMark : Component
{
    /// <summary>Seconds of the already-found pulse at full motion.</summary>
    public const float PulseSeconds = 0.36f;

    /// <summary>How much larger the box grows at the height of the pulse.</summary>
    public const float PulseGrowth = 0.14f;

    /// <summary>The badge; a child of the preview's content, so it fades out with the box.</summary>
    public Node? badge;

    /// <summary>The icon on the badge.</summary>
    public Image? icon;

    /// <summary>The preview's box, whose width places the badge.</summary>
    public RectTransform? box;

    /// <summary>What pulses: the preview's content, box and text together.</summary>
    public Node? pulseTarget;

    private float pulseLeft;
    private readonly Sprite?[] icons = new Sprite?[3];
    private float pulseLength;

    /// <summary>The verdict the badge shows, or null while it is hidden.</summary>
    public PreviewVerdict? Shown { get; private set; }

    /// <summary>Shows the verdict's shape in <paramref name="color"/> at the end of the box.</summary>
    public void Show(PreviewVerdict verdict, Color color)
    {
        Shown = verdict;
        if (badge == null)
            return;
        badge.SetActive(true);
        if (icon != null)
        {
            icon.Sprite = IconSprite(verdict);
            icon.Color = color;
        }

        // At the end of the word in its reading direction, just outside the box.
        var half = (box?.SizeDelta.X ?? 120f) / 2f;
        var size = badge.GetComponent<RectTransform>()!.SizeDelta.X;
        var x = half + 8f + (size / 2f);
        badge.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(PairedLabel.IsRightToLeft ? -x : x, 0);
        pulseLength = verdict == PreviewVerdict.AlreadyFound ? Motion.Scaled(PulseSeconds) : 0f;
        pulseLeft = pulseLength;
    }

    /// <summary>Takes the badge away and stops a pulse, for the next word.</summary>
    public void Hide()
    {
        Shown = null;
        badge?.SetActive(false);
        pulseLeft = 0f;
        if (pulseTarget != null)
            pulseTarget.LocalScale = Vector3.One;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (pulseLeft <= 0f || pulseTarget == null)
            return;
        pulseLeft = Math.Max(0f, pulseLeft - Time.DeltaTime);
        var t = 1f - (pulseLeft / pulseLength);
        var grow = 1f + (PulseGrowth * Motion.Strength * MathF.Sin(MathF.PI * t));
        pulseTarget.LocalScale = new Vector3(grow, grow, 1f);
    }

    // The verdicts' icons, made with the scene: every judged word shows one.
    protected override void Awake()
    {
        foreach (var verdict in (ReadOnlySpan<PreviewVerdict>)[PreviewVerdict.Right, PreviewVerdict.AlreadyFound, PreviewVerdict.Wrong])
            _ = IconSprite(verdict);
    }

    // Each verdict's icon is made once: every judged word shows one.
    private Sprite IconSprite(PreviewVerdict verdict)
    {
        var (kind, slot) = verdict switch
        {
            PreviewVerdict.Right => (IconKind.Check, 0),
            PreviewVerdict.AlreadyFound => (IconKind.Target, 1),
            _ => (IconKind.Close, 2),
        };
        return icons[slot] ??= new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(kind), Width = 100, Height = 100, Name = kind.ToString() };
    }
}
