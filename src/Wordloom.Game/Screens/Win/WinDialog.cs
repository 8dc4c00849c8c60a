using System.Globalization;
using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Services;
using Wordloom.Services.Ads;
using Wordloom.Services.Audio;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;

namespace Wordloom.Screens.Win;

/// <summary>
/// The level-complete dialog. Solving the furthest level advances the progression and pays the reward
/// at once (<see cref="RecordCompletion"/>); the dialog then plays the gift effect, in which coins fly
/// from the gift box into the balance label; Next and Menu leave through the
/// level-completion step, Rate opens the store page.
/// </summary>
public sealed partial class WinDialog : Dialog
{
    /// <summary>The dialog of the current level scene.</summary>
    public static WinDialog? Instance;

    /// <summary>The gift box that pulses and from which the coins start.</summary>
    public Node? giftTr;

    public Label? title;

    public Label? levelText;

    public RtlLabel? levelTxt;

    public Label? levelTitle;

    public RtlLabel? levelTitl;

    /// <summary>The coin balance; also where the flying coins land.</summary>
    public Label? rubyBalance;

    public Label? progressText;

    public Image? progressImage;

    /// <summary>The level reward figure the coin flight is computed from.</summary>
    public int winRuby;

    /// <summary>The flying coin template.</summary>
    public Node? rubyFly;

    public float target;

    public float current;

    public bool isWLGame;

    public bool isWSGame;

    /// <summary>The balance at set-up; during the gift effect, what each coin shows.</summary>
    public int currentCoins;

    /// <summary>True while the gift effect runs; Next and Menu wait for it.</summary>
    public bool isWinGiftEffect;

    /// <inheritdoc />
    protected override void Awake() => Instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The set-up, at the first showing in the level scene.</summary>
    protected override void Start()
    {
        target = 10;
        // The progression and the reward were saved when the level was solved; the effect shows them.
        if (advanced)
            StartRoutine(WinGiftEffect());

        var texts = LanguageManager.Instance?.localizedText;
        var levelWord = texts?.GetValueOrDefault(LanguageElementType.Level_text) ?? "";
        var winTitle = texts?.GetValueOrDefault(LanguageElementType.Win_Title) ?? "";
        int? n = isWLGame ? (2 * Prefs.CurrentLevelWL) - 1 : isWSGame ? 2 * Prefs.CurrentLevelWS : null;
        if (n is int number)
        {
            PairedLabel.Fill(levelText, levelTxt, levelWord + " " + number.ToString(CultureInfo.InvariantCulture));
            PairedLabel.Fill(levelTitle, levelTitl, winTitle);
        }
        if (title != null)
            title.Text = LetterCase.Upper(winTitle);

        current = Prefs.CurrentLevel;
        currentCoins = Prefs.Coins;
        shownCoins = advanced ? Prefs.Coins - Reward : Prefs.Coins;
        if (rubyBalance != null)
            rubyBalance.Text = shownCoins.ToString(CultureInfo.InvariantCulture);
        UpdateUI();
        if (Manager.Instance != null)
            Manager.Instance.IsPaused = true;
        Admob.Instance?.DestroyBanner();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        // The gift routine dies with the hidden dialog; its coins were paid when the level was solved.
        isWinGiftEffect = false;
    }

    /// <summary>Writes the group progress and animates the bar to it.</summary>
    public void UpdateUI()
    {
        if (target == 0)
            return;
        var f = Math.Clamp(current / target, 0f, 1f);
        if (progressText != null)
            progressText.Text = ((int)current).ToString(CultureInfo.InvariantCulture) + "/" + ((int)target).ToString(CultureInfo.InvariantCulture);
        Tween.Value(this, 0f, f, 0.5f, UpdateProgress);
    }

    /// <summary>One step of the bar animation.</summary>
    public void UpdateProgress(float value)
    {
        if (progressImage != null)
            progressImage.FillAmount = value;
    }

    /// <summary>Next: the following level of the chain, or the level selection after the last one the catalogue holds.</summary>
    public void NextClick()
    {
        if (isWinGiftEffect)
            return;
        int scene;
        if (isWLGame)
        {
            Prefs.CurrentLevelWS = Prefs.CurrentLevelWL;
            scene = Prefs.CurrentLevelWS > Utils.LevelsPerMode() ? 2 : 4;
        }
        else if (isWSGame)
        {
            Prefs.CurrentLevelWL = Prefs.CurrentLevelWS + 1;
            scene = Prefs.CurrentLevelWL > Utils.LevelsPerMode() ? 2 : 3;
        }
        else
        {
            return;
        }
        MusicManager.Instance?.PlaySound(1);
        Prefs.CurrentLevel++;
        CarryIntoNextGroup();
        if (scene == 2)
            KeepCurrentGroupInCatalogue();
        Close();
        Utils.OnLevelComplete(scene);
    }

    // A group has ten positions: past the tenth, the chain goes on at the first position of the
    // group that holds the next Word Link level (the set-up has already moved the current group
    // when the tenth was the furthest level; a replay has not).
    private static void CarryIntoNextGroup()
    {
        if (Prefs.CurrentLevel <= 10)
            return;
        Prefs.CurrentLevel = 1;
        Prefs.CurrentGroup = ((Prefs.CurrentLevelWL - 1) / Const.PUZZLE_IN_GROUP) + 1;
    }

    /// <summary>Menu: back to the level selection.</summary>
    public void OnMenuClick()
    {
        if (isWinGiftEffect)
            return;
        MusicManager.Instance?.PlaySound(1);
        KeepCurrentGroupInCatalogue();
        Close();
        Utils.OnLevelComplete(2);
    }

    // Past the last shipped group the level screen would have no catalogue to show: it shows the
    // last group instead, at its last position.
    private static void KeepCurrentGroupInCatalogue()
    {
        var groups = ProfileSanitiser.CountGroups();
        if (groups < 1 || Prefs.CurrentGroup <= groups)
            return;
        Prefs.CurrentGroup = groups;
        Prefs.CurrentLevel = 10;
    }

    /// <summary>The back key leaves for the level selection, as Menu does (and, like it, waits for the coins).</summary>
    public override void OnBack() => OnMenuClick();

    /// <summary>Rate: opens the store page; works during the gift effect and leaves the dialog open.</summary>
    public void RateClick()
    {
        MusicManager.Instance?.PlaySound(1);
        if (Manager.Instance != null)
            Application.OpenUrl(Manager.Instance.appUrl);
    }
}
