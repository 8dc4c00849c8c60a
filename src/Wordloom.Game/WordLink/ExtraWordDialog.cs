using System.Collections;
using System.Globalization;
using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Screens.Win;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;

namespace Wordloom.WordLink;

/// <summary>
/// The extra-words dialog: the collected words against the target, and a claim that turns them into
/// coins flying to the balance.
/// </summary>
public sealed class ExtraWordDialog : Dialog
{
    /// <summary>Where the claimed coins start.</summary>
    public Node? claimTr;

    public ExtraProgress? extraProgress;

    public Node? claimButton;

    public Label? progressText;

    public Label? extraWordTitle;

    public RtlLabel? extraWordTitl;

    public Label? extraWordText;

    public RtlLabel? extraWordTxt;

    public Label? claimText;

    public RtlLabel? claimTxt;

    /// <summary>Number of words paid by the last claim.</summary>
    public int claimQuantity;

    // The claim being saved, and its save kept with the dialog: a claim makes no delegate.
    private int claimPaid;
    private Action? saveClaim;
    private CoinFlight? flight;

    /// <summary>Fills the labels and the bar at the first showing.</summary>
    protected override void Start()
    {
        saveClaim = SaveClaim;
        var texts = LanguageManager.Instance?.localizedText;
        string Text(LanguageElementType key) => texts?.GetValueOrDefault(key) ?? "";
        PairedLabel.Fill(extraWordTitle, extraWordTitl, Text(LanguageElementType.ExtraWord_title));
        PairedLabel.Fill(extraWordText, extraWordTxt, Text(LanguageElementType.ExtraWord_txt));
        PairedLabel.Fill(claimText, claimTxt, Text(LanguageElementType.Claim_btn));
        ReadProgress();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (extraProgress != null && extraProgress.current != Prefs.ExtraProgress)
            ReadProgress();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        // The claim routine dies with the hidden dialog: the label shows the saved balance at once.
        WLControll.instance?.LandAllCoins();
    }

    /// <summary>Shows the claim control from one word on, and the progress as current/target.</summary>
    public void UpdateUI()
    {
        if (extraProgress == null)
            return;
        claimButton?.SetActive(extraProgress.current >= 1);
        if (progressText != null)
        {
            // Spelled in a buffer: the figure changes with every find and claim.
            Span<char> figure = stackalloc char[64];
            extraProgress.current.TryFormat(figure, out var length, default, CultureInfo.InvariantCulture);
            figure[length++] = '/';
            extraProgress.target.TryFormat(figure[length..], out var written, default, CultureInfo.InvariantCulture);
            progressText.SetText(figure[..(length + written)]);
        }
    }

    /// <summary>The claim control: pays every collected word, even above the target, and empties the progress.</summary>
    public void Claim()
    {
        if (extraProgress == null)
            return;
        claimQuantity = (int)extraProgress.current;
        extraProgress.current -= claimQuantity;
        extraProgress.UpdateUI();
        // The claim is paid in full when it is made, with the emptied progress; the coins that fly
        // only bring the label up to the saved balance.
        var each = WLControll.instance?.rubyFlyCoins ?? 0;
        claimPaid = claimQuantity * each;
        Prefs.Atomically(saveClaim ??= SaveClaim);
        WLControll.instance?.HoldBackCoins(claimPaid);
        UpdateUI();
        StartKeptRoutine(ClaimEffect());
        ExtraWord.instance?.UpdateUI();
    }

    // The emptied progress and the coins it paid, saved together.
    private void SaveClaim()
    {
        Prefs.ExtraProgress = (int)(extraProgress?.current ?? 0);
        Prefs.Coins = (int)Math.Min((long)Prefs.Coins + claimPaid, int.MaxValue);
    }

    /// <summary>Sends one coin per claimed word to the balance, 0.1 s apart: the dialog's kept flight, sent again.</summary>
    public IEnumerator ClaimEffect()
    {
        var balance = SceneManager.FindWithTag("RubyBalance");
        flight ??= new CoinFlight
        {
            Layer = Node,
            From = Vector3.Zero,
            To = Vector3.Zero,
            Bend = -0.4f,
            FlightSeconds = 0.5f,
            GrowTo = 0.7f,
            GrowSeconds = 0.3f,
        };
        flight.Template = MonoUtils.Instance?.rubyFly;
        flight.Layer = Node.Children.Count > 0 ? Node.Children[0] : Node;
        flight.From = claimTr?.Position ?? Vector3.Zero;
        flight.To = balance != null ? balance.Position with { Z = 0 } : Vector3.Zero;
        return flight.Send(claimQuantity, static fly => fly.OnMoveComplete(), static () => WLControll.instance?.SetRubyFlyCoins());
    }

    private void ReadProgress()
    {
        if (extraProgress == null)
            return;
        extraProgress.target = WLControll.instance?.extraWordTarget ?? 0;
        extraProgress.current = Prefs.ExtraProgress;
        extraProgress.UpdateUI();
        UpdateUI();
    }
}
