using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;
using Wordloom.WordLink;
using Wordloom.WordSearch;

namespace Wordloom.Screens.Win;

/// <summary>
/// The show around the win dialog: a burst of confetti as the card pops in, a headline that grows with
/// the level's difficulty (see <see cref="Compliments"/>), and the level number on the ribbon rolling up
/// to its value. It only decorates what the dialog has already filled in and saved.
/// </summary>
public sealed class WinCelebration : Component
{
    /// <summary>How long the level number takes to roll up at full motion.</summary>
    public const float RollSeconds = 0.8f;

    private const int RollSteps = 16;

    private readonly string[] rollTexts = new string[RollSteps + 1];
    private Label? rolling;
    private float rollElapsed;
    private float rollLength;
    private int shownStep = -1;

    /// <summary>The confetti thrown when the dialog opens.</summary>
    public ConfettiBurst? confetti;

    /// <summary>The headline pair and its shadow, which take the compliment.</summary>
    public Label? headline;

    public RtlLabel? headlineRtl;

    public Label? shadow;

    /// <summary>The ribbon's level caption pair ("LEVEL 12"), whose number rolls.</summary>
    public Label? levelLabel;

    public RtlLabel? levelLabelRtl;

    /// <summary>The compliment tier chosen for this level (0 the mildest).</summary>
    public int Tier { get; private set; }

    /// <summary>Whether the level number is still rolling.</summary>
    public bool IsRolling => rolling != null;

    // The dialog fills its labels in its own start step, which runs just before this one.
    /// <inheritdoc />
    protected override void Start()
    {
        Tier = CurrentTier();
        var text = ScreenCaption.Text(Compliments.Keys[Tier]);
        PairedLabel.Fill(headline, headlineRtl, text);
        if (shadow != null)
            shadow.Text = text;
        confetti?.Burst();
        StartRoll();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (rolling == null)
            return;
        rollElapsed += Time.DeltaTime;
        var t = Math.Clamp(rollElapsed / rollLength, 0f, 1f);
        var step = (int)MathF.Round(Easing.Evaluate(Ease.OutCubic, t) * RollSteps);
        if (step != shownStep)
        {
            shownStep = step;
            rolling.Text = rollTexts[step];
        }
        if (t >= 1f)
            rolling = null;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (rolling == null)
            return;
        rolling.Text = rollTexts[RollSteps];
        rolling = null;
    }

    private static int CurrentTier()
    {
        if (Pan.instance is { numLetters: > 0 } wheel)
            return Compliments.ForWordLink(wheel.numLetters);
        if (WSGameManager.instance?.ActiveBoard is { } board)
            return Compliments.ForWordSearch(board.rows, board.cols);
        return 0;
    }

    // The caption ends in the level's number; the texts of the roll are made once, here, not per frame.
    private void StartRoll()
    {
        var label = levelLabelRtl is { Node.ActiveSelf: true } ? levelLabelRtl : levelLabel;
        rollLength = Motion.Scaled(RollSeconds);
        if (label == null || rollLength <= 0f)
            return;
        var caption = label.Text;
        var digits = caption.Length;
        while (digits > 0 && char.IsAsciiDigit(caption[digits - 1]))
            digits--;
        if (digits == caption.Length || !int.TryParse(caption.AsSpan(digits), out var number))
            return;
        var prefix = caption[..digits];
        var from = Math.Max(0, number - 12);
        for (var i = 0; i <= RollSteps; i++)
            rollTexts[i] = prefix + ScreenCaption.Number(from + (int)MathF.Round((number - from) * (i / (float)RollSteps)));
        rolling = label;
        rollElapsed = 0f;
        shownStep = -1;
        label.Text = rollTexts[0];
    }
}
