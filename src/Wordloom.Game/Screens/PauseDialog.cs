using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Screens.Settings;
using Wordloom.Services.Audio;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;

namespace Wordloom.Screens;

/// <summary>
/// The pause dialog of both level scenes: continue, menu (level selection), quit (home screen) and the
/// music and sound switches. The level is not frozen; the dialog covers it.
/// </summary>
public sealed class PauseDialog : Dialog
{
    /// <summary>The dialog of the current level scene.</summary>
    public static PauseDialog? Instance;

    public Button? SoundBtn;

    public Button? MusicBtn;

    public Sprite? soundOn;

    public Sprite? soundOff;

    public Sprite? musicOn;

    public Sprite? musicOff;

    public Label? title;

    public RtlLabel? titl;

    public Node? continueBtn;

    public Node? menuBtn;

    public Node? quitBtn;

    /// <summary>The settings dialog the gear button opens above this one.</summary>
    public SettingsDialog? settings;

    /// <inheritdoc />
    protected override void Awake() => Instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Fills the labels and shows the switches' states, at the first showing.</summary>
    protected override void Start()
    {
        var texts = LanguageManager.Instance?.localizedText;
        string Text(LanguageElementType key) => texts?.GetValueOrDefault(key) ?? "";
        PairedLabel.Fill(title, titl, Text(LanguageElementType.Pause_title));
        FillControl(continueBtn, Text(LanguageElementType.Continue_button));
        FillControl(menuBtn, Text(LanguageElementType.Menu_button));
        // The house goes to the home screen, so it says so.
        FillControl(quitBtn, Text(LanguageElementType.Home_button));
        if (MusicManager.Instance is { } music)
        {
            SetMusic(music.isMusic);
            SetSound(music.isSound);
        }
    }

    public void OnContinueClick()
    {
        MusicManager.Instance?.PlaySound(1);
        Close();
    }

    public void OnSettingsClick()
    {
        MusicManager.Instance?.PlaySound(1);
        settings?.Show();
    }

    public void OnMenuClick()
    {
        Utils.LoadScene(2);
        MusicManager.Instance?.PlaySound(1);
        Close();
    }

    /// <summary>Quit to the home screen; the scene change removes the dialog.</summary>
    public void OnQuitClick()
    {
        Utils.LoadScene(0);
        MusicManager.Instance?.PlaySound(1);
    }

    /// <summary>Toggles the stored sound switch; the click is heard only when sound comes on.</summary>
    public void OnSoundClick()
    {
        var state = Prefs.Sound != 1;
        SetSound(state);
        MusicManager.Instance?.SetSound(state);
        MusicManager.Instance?.PlaySound(1);
    }

    /// <summary>Toggles the stored music switch.</summary>
    public void OnMusicClick()
    {
        var state = Prefs.Music != 1;
        SetMusic(state);
        MusicManager.Instance?.SetMusic(state);
        MusicManager.Instance?.PlaySound(1);
    }

    public void SetMusic(bool music) => SetFace(MusicBtn, music ? musicOn : musicOff);

    public void SetSound(bool sound) => SetFace(SoundBtn, sound ? soundOn : soundOff);

    private static void SetFace(Button? button, Sprite? sprite)
    {
        if (button?.TargetGraphic is Image image)
            image.Sprite = sprite;
    }

    private static void FillControl(Node? control, string text) =>
        PairedLabel.Fill(control?.Find("Text")?.GetComponent<Label>(), control?.Find("Text1")?.GetComponent<RtlLabel>(), text);
}
