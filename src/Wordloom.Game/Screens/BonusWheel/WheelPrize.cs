using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes;
using Wordloom.Scenes.Widgets;
using Wordloom.Screens.Win;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.Screens.BonusWheel;

/// <summary>
/// The bonus wheel's prize, shown once it has been paid: a medal with a ruby and "+75" pops up over the
/// wheel with a little confetti, stays a moment and fades, so the win reads at a glance.
/// </summary>
public sealed class WheelPrize : Component
{
    /// <summary>How long the prize stays up, fade included.</summary>
    public const float ShowSeconds = 2.6f;

    private const float PopSeconds = 0.35f;
    private const float FadeSeconds = 0.5f;

    private float elapsed = float.PositiveInfinity;

    /// <summary>The medal (hidden between prizes), its figure and the confetti thrown with it.</summary>
    public Node? medal;

    public Label? amount;

    public GroupAlpha? group;

    public ConfettiBurst? confetti;

    /// <summary>Whether a prize is on show.</summary>
    public bool IsShowing => medal is { ActiveSelf: true };

    /// <summary>The figure on show ("+75").</summary>
    public string Shown => amount?.Text ?? "";

    /// <summary>Builds the hidden prize under <paramref name="panel"/> at <paramref name="centre"/>.</summary>
    public static WheelPrize Add(Node panel, Vector2 centre)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var root = AddRect(panel, "Prize", new Vector2(300, 300), centre);
        var medal = AddRect(root.Node, "Medal", new Vector2(280, 280), Vector2.Zero);
        medal.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle, GradientTop = Theme.Gold, GradientBottom = Color.FromHex("#E9A93A"), OutlineWidth = 8, OutlineColor = Color.White, Name = "PrizeMedal" };
            i.RaycastTarget = false;
        });
        var ruby = AddRect(medal.Node, "Ruby", new Vector2(110, 110), new Vector2(0, 52));
        IconImage.Add(ruby.Node, IconKind.Ruby);
        var amount = LabelPair.AddLabel<Label>(medal.Node, "Amount", new Vector2(260, 90), new Vector2(0, -50), 76f, Theme.TextOnColor);
        var group = medal.Node.AddComponent<GroupAlpha>(g => g.BlocksRaycasts = false);
        medal.Node.SetActive(false);
        var confetti = WinConfetti.Add(root.Node, Vector2.Zero);
        return root.Node.AddComponent<WheelPrize>(p =>
        {
            p.medal = medal.Node;
            p.amount = amount;
            p.group = group;
            p.confetti = confetti;
        });
    }

    /// <summary>Shows a prize, its <paramref name="figure"/> written as "+75".</summary>
    public void Show(string figure)
    {
        if (medal == null)
            return;
        if (amount != null)
            amount.Text = figure;
        medal.SetActive(true);
        elapsed = 0f;
        Apply();
        confetti?.Burst();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsShowing)
            return;
        elapsed += Time.DeltaTime;
        if (elapsed >= ShowSeconds)
        {
            medal!.SetActive(false);
            return;
        }
        Apply();
    }

    /// <inheritdoc />
    protected override void OnDisable() => medal?.SetActive(false);

    private void Apply()
    {
        var pop = Motion.Scaled(PopSeconds);
        var t = pop > 0f ? Math.Clamp(elapsed / pop, 0f, 1f) : 1f;
        var scale = Easing.Evaluate(Ease.OutBack, t);
        medal!.LocalScale = new Vector3(scale, scale, 1f);
        if (group != null)
            group.Alpha = Math.Clamp((ShowSeconds - elapsed) / FadeSeconds, 0f, 1f);
    }
}
