using System.Globalization;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Physics;
using Wordloom.Engine.Ui;
using Wordloom.Services.Ads;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;

namespace Wordloom.Screens.BonusWheel;

/// <summary>
/// The bonus wheel dialog: spins are a counted resource; the spin button turns the wheel, the physics
/// slows it, and the sector at the top pays its coins. With no spin left a rewarded video offers one.
/// Unlike the other dialogs it leaves the global pause flag alone.
/// </summary>
public sealed partial class BonusSpin : Dialog
{
    /// <summary>The turning wheel; its rigid body is taken when a spin starts.</summary>
    public Node? wheel;

    /// <summary>The sectors.</summary>
    public RewardWheel[] boosts = [];

    public Rigidbody2D? rb;

    /// <summary>Angular velocity of the driven phase, degrees per second (negative turns clockwise).</summary>
    public float velocity = -3000f;

    /// <summary>Least length of the driven phase in seconds.</summary>
    public float stoptime = 3f;

    /// <summary>The driven phase runs.</summary>
    public bool spin;

    /// <summary>The slowing phase runs.</summary>
    public bool stopspin;

    public Label? coinsText;
    public Node? closeButton;
    public Node? spinBtn;
    public Label? spinTxt;
    public RtlLabel? spinTxtArb;
    public Node? spinRewardBtn;
    public Label? spinRewardTxt;
    public RtlLabel? spinRewardTxtArb;

    /// <summary>Shows the prize once it is paid; set in the scene.</summary>
    public WheelPrize? prize;

    /// <summary>Whether the back key may close the dialog (not from the start of a spin to its payment).</summary>
    public static bool EscapeButton;

    /// <summary>Set while the dialog is shown: a rewarded video then pays a spin instead of coins.</summary>
    public static bool isSpinReward
    {
        get => RewardedSpin.isSpinReward;
        set => RewardedSpin.isSpinReward = value;
    }

    /// <summary>Closes the dialog.</summary>
    public void OnContinueClick()
    {
        Close();
        ScreenSound.Play(ScreenSound.Tap);
    }

    /// <summary>Shows the balance, with the coin sound.</summary>
    public void SetCoinsText()
    {
        ScreenSound.Play(ScreenSound.Coins);
        if (coinsText != null)
            coinsText.SetNumber(Prefs.Coins);
    }

    protected override void Start()
    {
        spin = false;
        stopspin = false;
        // A spin of an earlier visit that never reached its payment (the wheel went away mid-spin).
        Prefs.GiveBackUnfinishedSpin();
        foreach (var sector in boosts)
            sector.MakeTexts();
        if (coinsText != null)
            coinsText.SetNumber(Prefs.Coins);
        SetCloseInteractable(true);
        EscapeButton = true;
    }

    protected override void Update()
    {
        UpdateSpinButtons();
    }

    /// <summary>The back key closes the wheel, except from the start of a spin until it has paid.</summary>
    public override void OnBack()
    {
        if (EscapeButton)
            OnContinueClick();
    }

    // The payout and the waits of a spin, made with the dialog rather than at a spin.
    protected override void Awake()
    {
        base.Awake();
        // What every spin uses is made with the dialog, not in the frame of its first spin.
        payPrize = PayPrize;
        spendSpin = SpendSpin;
        whileTurning = Wait.Until(IsTurning);
        steps = new SpinSteps(this);
    }

    // The wheel leaves the banner alone; it only tells the rewarded video what to pay.
    protected override void OnEnable()
    {
        BackKey.Open(this);
        isSpinReward = true;
    }

    protected override void OnDisable()
    {
        BackKey.Close(this);
        isSpinReward = false;
    }

    private void UpdateSpinButtons()
    {
        var spins = Prefs.SpinNum;
        var text = ScreenCaption.Text(LanguageElementType.Spin_Btn);
        if (spins <= 0)
        {
            spinBtn?.SetActive(false);
            spinRewardBtn?.SetActive(true);
            PairedLabel.Fill(spinRewardTxt, spinRewardTxtArb, text);
            return;
        }
        spinBtn?.SetActive(true);
        spinRewardBtn?.SetActive(false);
        // One form for both labels: the right-to-left label mirrors brackets by itself, so "(2)" reads
        // correctly after the Arabic text, where two closing brackets would show as "(2(".
        // Spelled in a buffer: this runs every frame, and the count changes with every spin.
        Span<char> label = text.Length <= 200 ? stackalloc char[text.Length + 13] : new char[text.Length + 13];
        text.CopyTo(label);
        var length = text.Length;
        label[length++] = '(';
        spins.TryFormat(label[length..], out var digits, default, CultureInfo.InvariantCulture);
        length += digits;
        label[length++] = ')';
        PairedLabel.Fill(spinTxt, spinTxtArb, label[..length]);
    }

    private void SetCloseInteractable(bool value)
    {
        if (closeButton?.GetComponent<Button>() is { } button)
            button.Interactable = value;
    }
}
