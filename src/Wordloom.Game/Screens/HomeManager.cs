using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Input;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Engine.Ui;
using Wordloom.Screens.BonusWheel;
using Wordloom.Services;
using Wordloom.Services.Localisation;

namespace Wordloom.Screens;

/// <summary>
/// The home screen: Play, Continue at the furthest level, the language panel, the music and sound
/// switches, the bonus wheel and Rate. Created anew each time the screen loads, so it reloads the
/// texts of the current language and reads the profile afresh.
/// </summary>
public sealed partial class HomeManager : Component, IBackHandler
{
    /// <summary>The language panel (with a group opacity).</summary>
    public Node? languagePanel;

    /// <summary>Languages offered; the first start asks for one only when there are more than one.</summary>
    public int languageCount = 2;

    public Sprite? musicOn;
    public Sprite? musicOff;
    public Sprite? soundOn;
    public Sprite? soundOff;
    public Button? MusicBtn;
    public Button? SoundBtn;

    /// <summary>The Continue button, hidden until the player has progressed.</summary>
    public Node? lastLevelBtn;

    /// <summary>The bonus wheel dialog.</summary>
    public BonusSpin? spinPanel;

    /// <summary>The dialog that asks before the game closes.</summary>
    public QuitConfirmDialog? quitDialog;

    /// <summary>The controller of the loaded home screen.</summary>
    public static HomeManager? Instance { get; private set; }

    /// <summary>Forgets the instance of an earlier run, as a new process has none.</summary>
    internal static void ResetShared() => Instance = null;

    /// <summary>First-start language choice, then the texts of the current language.</summary>
    public void SetLanguage()
    {
        if (!PersistentStore.Current.HasKey(PrefsKeys.Language) && languageCount > 1)
        {
            Prefs.Language = "english";
            if (languagePanel != null)
            {
                languagePanel.SetActive(true);
                OnlanguagePanelUpdate(1f);
            }
        }
        LanguageManager.Instance?.LoadLocalizedText(Prefs.Language);
    }

    /// <summary>To the group screen.</summary>
    public void OnPlayClick()
    {
        Utils.LoadScene(1);
        ScreenSound.Play(ScreenSound.Tap);
    }

    /// <summary>
    /// Straight into the furthest playable level. The current group becomes the unlocked group as
    /// well, so that finishing that level through Continue advances the progression even after the
    /// player browsed an earlier group.
    /// </summary>
    public void OnPlayLastLevel()
    {
        var group = Prefs.UnlockedGroup;
        var data = Utils.LoadGroupData(group);
        if (data == null)
            return;
        var levels = data.groupsDatas.levelsDatas;
        var p = Prefs.LastLevel - data.groupsDatas.groupNum;
        if (p < 1 || p > levels.Length)
        {
            Log.Warning($"[HomeManager] The furthest level {Prefs.LastLevel} is not in group {group}; Continue does nothing.");
            return;
        }

        var record = levels[p - 1];
        if (record.levelType == LevelType.WordSearch)
        {
            Prefs.CurrentLevelWS = record.levelNum;
            Utils.LoadScene(4);
        }
        else
        {
            Prefs.CurrentLevelWL = record.levelNum;
            Utils.LoadScene(3);
        }
        Prefs.CurrentLevel = p;
        Prefs.CurrentGroup = group;
        ScreenSound.Play(ScreenSound.Tap);
    }

    /// <summary>Opens the bonus wheel dialog.</summary>
    public void OnSpinClick()
    {
        spinPanel?.Show();
        ScreenSound.Play(ScreenSound.Tap);
    }

    /// <summary>Opens the store page.</summary>
    public void RateClick()
    {
        ScreenSound.Play(ScreenSound.Tap);
        if (Manager.Instance is { } manager)
            Application.OpenUrl(manager.appUrl);
    }

    protected override void Awake()
    {
        Instance = this;
        SetLanguage();
    }

    protected override void Start()
    {
        // After the very last shipped level there is no furthest level left to continue into.
        if (Prefs.LastLevel > 1 && lastLevelBtn != null && Prefs.UnlockedGroup <= ProfileSanitiser.CountGroups())
        {
            lastLevelBtn.SetActive(true);
            ScreenCaption.Fill(lastLevelBtn, ScreenCaption.Numbered(LanguageElementType.Level_text, Prefs.LastLevel));
        }
        SetMusic();
        SetSound();
        MenuScreen.HideBanner();
    }

    /// <summary>The back key on the home screen itself: asks before the game closes.</summary>
    public void OnBack()
    {
        if (quitDialog == null)
        {
            Application.Quit();
            return;
        }
        quitDialog.Show();
        ScreenSound.Play(ScreenSound.Tap);
    }

    protected override void OnEnable() => BackKey.Open(this, BackLayer.Screen);

    protected override void OnDisable() => BackKey.Close(this);

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
