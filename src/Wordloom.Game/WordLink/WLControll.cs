using System.Globalization;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.Screens;
using Wordloom.Screens.Daily;
using Wordloom.Screens.Win;
using Wordloom.Services;
using Wordloom.Services.Ads;
using Wordloom.Services.Audio;
using Wordloom.Services.Localisation;

namespace Wordloom.WordLink;

/// <summary>
/// The scene controller of a Word Link level: decides the writing direction, loads the level into the
/// wheel and the board, keeps the coin label and the coin arithmetic, opens the dialogs and, when the
/// board is complete, the win dialog.
/// </summary>
public sealed partial class WLControll : Component, IBackHandler
{
    /// <summary>The live controller.</summary>
    public static WLControll? instance;

    public Label? hintCostText;

    public Label? pickBoxCostText;

    public Label? coinsText;

    public Label? levelNumTxt;

    /// <summary>The balance last written to <see cref="coinsText"/>.</summary>
    public int CurrentCoins;

    /// <summary>Price of a hint.</summary>
    public int hintCoins;

    /// <summary>Price of a pick.</summary>
    public int pickBoxCoins;

    /// <summary>Extra words that fill the extra-words progress.</summary>
    public int extraWordTarget;

    /// <summary>Coins credited by each flying coin when it lands.</summary>
    public int rubyFlyCoins;

    /// <summary>True when the stored language is Arabic.</summary>
    public bool isRightToLeftLanguage;

    public ExtraWordDialog? extraWord;

    public PauseDialog? pauseDialog;

    public WinDialog? winDialog;

    /// <summary>The dialog a solved daily puzzle opens instead of <see cref="winDialog"/>.</summary>
    public DailyWinDialog? dailyWin;

    /// <summary>The Word Link level number.</summary>
    public int level;

    public WLData? gameLevel;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        isRightToLeftLanguage = PrefsKeys.Tag == "Arabic";
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        // Whatever way the level is left, the next Word Link level is a catalogue one again.
        DailyPuzzle.Leave();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        level = DailyPuzzle.PlayedLevelWL;
        // Opened straight from the command line, the level finds the texts the home screen would
        // have loaded still missing; the level's messages and dialogs need them.
        if (LanguageManager.Instance is { localizedText.Count: 0 } texts)
            texts.LoadLocalizedText(Prefs.Language);
        GameState.mainCells = [];
        // A pick bought before a restart is still the player's.
        if (Prefs.PickBoxArmed)
            GameState.enablePickBox = true;
        if (hintCostText != null)
            hintCostText.Text = hintCoins.ToString(CultureInfo.InvariantCulture);
        if (pickBoxCostText != null)
            pickBoxCostText.Text = pickBoxCoins.ToString(CultureInfo.InvariantCulture);
        // Written at once: a balance of 0 equals the label's starting value and would never be shown.
        SetCoinsText();
        gameLevel = DailyPuzzle.IsDailyLevel(level) ? DailyPuzzle.Load(level) : Utils.LoadWLData(level);
        // A missing or broken asset was logged by the loader; the level cannot be played.
        if (gameLevel == null)
            return;
        if (WordRegion.FindPlayProblem(gameLevel) is { } problem)
        {
            // Not played, so nothing is won or paid and its saved state is left as it is.
            var path = ResourcePaths.WLLevel(PrefsKeys.Tag, level);
            Engine.Platform.Log.Error($"Content error: \"{path}\": {problem}.");
            ContentProblems.Report(path, problem);
            gameLevel = null;
            return;
        }
        Pan.instance?.Load(gameLevel);
        WordRegion.instance?.Load(gameLevel);
        if (levelNumTxt != null)
            levelNumTxt.Text = DailyPuzzle.IsDailyLevel(level) ? DailyCaption.Of(DailyPuzzle.OpenDate) : ((2 * level) - 1).ToString(CultureInfo.InvariantCulture);
        MusicManager.Instance?.PlaySound(11);
        if (Manager.Instance != null)
            Manager.Instance.IsPaused = false;
        if (Manager.Instance is { isBanner: true } && Admob.Instance is { BannerReady: true } admob)
            admob.ShowBanner();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (CurrentCoins != ShownCoins)
            SetCoinsText();
    }

    /// <summary>The back key on the level itself (no dialog over it): pauses.</summary>
    public void OnBack() => OnPauseDialogClick();

    /// <inheritdoc />
    protected override void OnEnable() => BackKey.Open(this, BackLayer.Screen);

    /// <inheritdoc />
    protected override void OnDisable() => BackKey.Close(this);

    /// <summary>The extra-words button.</summary>
    public void OnExtraWordClick()
    {
        extraWord?.Show();
        MusicManager.Instance?.PlaySound(1);
    }

    /// <summary>The pause button.</summary>
    public void OnPauseDialogClick()
    {
        pauseDialog?.Show();
        MusicManager.Instance?.PlaySound(1);
    }

    /// <summary>
    /// The board is complete: the level is recorded at once (progression and reward, in the caller's
    /// transaction) and the win dialog opens 1.0 s later; a daily puzzle records its day instead.
    /// </summary>
    public void OnComplete()
    {
        if (DailyPuzzle.IsDailyLevel(level))
        {
            dailyWin?.Solve();
            return;
        }
        winDialog?.RecordCompletion();
        WinDialog.ShowAfter(this, winDialog, 1.0f, () => MusicManager.Instance?.PlaySound(12));
    }
}
