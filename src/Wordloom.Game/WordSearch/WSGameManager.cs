using System.Globalization;
using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.Screens;
using Wordloom.Screens.Win;
using Wordloom.Services;
using Wordloom.Services.Ads;
using Wordloom.Services.Audio;

namespace Wordloom.WordSearch;

/// <summary>
/// Runs one word-search level: loads the board, builds the grid and the word list, restores the
/// saved state, matches selections against the list, sells hints and the magnet, and hands a
/// finished board over to the win dialog.
/// </summary>
public sealed partial class WSGameManager : Component, IBackHandler
{
    /// <summary>The controller of the current scene.</summary>
    public static WSGameManager? instance;

    public int hintCoins;

    public int magnetCoins;

    public Label? coinText;

    /// <summary>Title of the level for left-to-right languages.</summary>
    public Label? levelTitleText;

    /// <summary>Title of the level in Arabic.</summary>
    public RtlLabel? levelTitleTxt;

    public Label? levelNumTxt;

    public Label? hintCostText;

    public Label? magnetCostText;

    /// <summary>The magnet button; its child "Image" is hidden when the magnet is used.</summary>
    public Node? magnetObj;

    public PauseDialog? pauseDialog;

    public WinDialog? winDialog;

    /// <summary>The balance last written to <see cref="coinText"/>.</summary>
    public int currentCoins;

    public bool isMagnetUse;

    // The magnet's steps, kept so that a tap on it makes no garbage.
    private Vector3 magnetUnitScale;
    private Action? chargeMagnet;
    private Action? saveFound;
    private Timer.Task? pullFillers;
    private Timer.Task? shrinkMagnet;
    private Timer.Task? hideMagnet;

    public GameState ActiveGameState { get; set; }

    public WordSearchBoard? ActiveBoard;

    /// <summary>The word-search level number being played.</summary>
    public int currentLevel;

    /// <summary>The grid letters of each word; a repeated word keeps its first record.</summary>
    public Dictionary<string, WSLetters> wordsData = [];

    /// <summary>The states of a level; selections are only taken in <see cref="BoardActive"/>.</summary>
    public enum GameState
    {
        None = 0,
        GeneratingBoard = 1,
        BoardActive = 2,
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        // Made with the scene, so that neither a tap on the magnet nor a find makes them.
        chargeMagnet = ChargeMagnet;
        pullFillers = PullFillers;
        shrinkMagnet = ShrinkMagnet;
        hideMagnet = HideMagnet;
        saveFound = SaveFound;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        CharacterGrid.instance?.Initialize();
        WordList.instance?.Initialize();
        StartLevel(Prefs.CurrentLevelWS);
        hintCostText?.Text = Decimal(hintCoins);
        magnetCostText?.Text = Decimal(magnetCoins);
        // Written at once: a balance of 0 equals the label's starting value and would never be shown.
        SetCoinsText();
        PlaySound(11);
        var manager = Manager.Instance;
        if (manager != null)
        {
            manager.IsPaused = false;
            if (manager.isBanner && Admob.Instance is { BannerReady: true } admob)
                admob.ShowBanner();
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (currentCoins != Prefs.Coins)
            SetCoinsText();
    }

    /// <summary>Shows the stored balance.</summary>
    public void SetCoinsText()
    {
        currentCoins = Prefs.Coins;
        coinText?.SetNumber(currentCoins);
    }

    public void OnPauseClick()
    {
        pauseDialog?.Show();
        PlaySound(1);
    }

    /// <summary>The back key on the level itself (no dialog over it): pauses.</summary>
    public void OnBack() => OnPauseClick();

    /// <inheritdoc />
    protected override void OnEnable() => BackKey.Open(this, BackLayer.Screen);

    /// <inheritdoc />
    protected override void OnDisable() => BackKey.Close(this);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void PlaySound(int index) => MusicManager.Instance?.PlaySound(index);
}
