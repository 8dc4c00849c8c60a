using Wordloom.Engine.Ads;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;

namespace Wordloom.Services.Ads;

/// <summary>
/// Draws the simulated network's ads above everything: the banner strip at the bottom, and full-window
/// interstitials and rewarded videos with a countdown and a close control. An interstitial can be closed
/// once its countdown ends; a rewarded video can be closed at any time but pays only when watched to the
/// end. It lives on a canvas kept across scene loads.
/// </summary>
public sealed partial class AdOverlay : Component, IAdPresenter, IBackHandler
{
    /// <summary>Seconds before an interstitial can be closed.</summary>
    public const float InterstitialSeconds = 4f;

    /// <summary>Seconds a rewarded video must be watched to pay its reward.</summary>
    public const float RewardedSeconds = 8f;

    private static AdOverlay? live;

    /// <summary>Forgets the instance of an earlier run, as a new process has none.</summary>
    internal static void ResetShared() => live = null;

    /// <summary>The banner strip.</summary>
    public Node? banner;

    /// <summary>The full-window ad (backdrop and card).</summary>
    public Node? fullScreen;

    /// <summary>The close control of the full-window ad.</summary>
    public Button? closeButton;

    /// <summary>The countdown or status line of the full-window ad.</summary>
    public Label? countdownText;

    /// <summary>The card's headline.</summary>
    public Label? titleText;

    /// <summary>The bar that fills while the ad plays.</summary>
    public Image? progressFill;

    private bool rewarded;
    private bool finished;
    private float elapsed;
    private Action? earned;
    private Action? closed;

    /// <summary>The live overlay, or null before one is installed.</summary>
    public static AdOverlay? Instance => KeptInstance.IsLive(live) ? live : null;

    /// <summary>Whether a full-window ad is on screen.</summary>
    public bool IsShowingFullScreen { get; private set; }

    /// <summary>Whether the banner strip is on screen.</summary>
    public bool IsBannerVisible => banner is { ActiveSelf: true };

    /// <summary>Whether the full-window ad may be closed now.</summary>
    public bool CanClose => IsShowingFullScreen && (rewarded || finished);

    /// <summary>Seconds left of the countdown of the ad on screen.</summary>
    public float SecondsLeft => IsShowingFullScreen ? Math.Max(0f, Duration - elapsed) : 0f;

    private float Duration => rewarded ? RewardedSeconds : InterstitialSeconds;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!KeptInstance.Claim(ref live, this))
            return;
        AdNetwork.Presenter = this;
        closeButton?.onClick.AddListener(CloseFullScreen);
        banner?.SetActive(false);
        fullScreen?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (live != this)
            return;
        live = null;
        if (AdNetwork.Presenter == this)
            AdNetwork.Presenter = null;
    }

    /// <inheritdoc />
    public void SetBannerVisible(bool visible)
    {
        if (visible)
            FillCaptions();
        banner?.SetActive(visible);
    }

    /// <inheritdoc />
    public void ShowFullScreen(bool rewarded, Action? earned, Action closed)
    {
        // A second ad over the first one ends the first: its close is reported before the new one starts.
        if (IsShowingFullScreen)
            CloseFullScreen(force: true);
        this.rewarded = rewarded;
        this.earned = earned;
        this.closed = closed;
        finished = false;
        elapsed = 0f;
        IsShowingFullScreen = true;
        BackKey.Open(this, BackLayer.Cover);
        fullScreen?.SetActive(true);
        fullScreen?.SetAsLastSibling();
        FillCaptions();
        PairedLabel.Fill(titleText, titleTxt, AdTexts.Text(rewarded ? LanguageElementType.Ad_rewarded_title : LanguageElementType.Ad_title));
        shownStatus = null;
        Refresh();
    }

    /// <summary>
    /// The back key belongs to the ad while it covers the window: it closes the ad when the ad may be
    /// closed, and never reaches the screen below (which could quit the game under it).
    /// </summary>
    public void OnBack() => CloseFullScreen(force: false);

    /// <summary>The close control: ends the ad when it may be closed.</summary>
    public void CloseFullScreen() => CloseFullScreen(force: false);

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsShowingFullScreen || finished)
            return;
        elapsed += Time.DeltaTime;
        if (elapsed + 1e-5f >= Duration)
        {
            finished = true;
            var pay = rewarded ? earned : null;
            earned = null;
            pay?.Invoke();
        }
        Refresh();
    }

    private void CloseFullScreen(bool force)
    {
        if (!IsShowingFullScreen || (!force && !CanClose))
            return;
        IsShowingFullScreen = false;
        BackKey.Close(this);
        earned = null;
        fullScreen?.SetActive(false);
        var done = closed;
        closed = null;
        done?.Invoke();
    }
}
