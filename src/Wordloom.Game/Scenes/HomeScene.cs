/*
 * Assembles the home screen from the pieces in the other parts of this class and connects them to
 * the home controller. Visible parts are added from back to front: backdrop, title, controls, then
 * panels and dialogs, with the screen fader last. The controller is created after the parts it
 * refers to, and the listeners after the controller, since they point at its methods.
 */
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Screens;
using Wordloom.Screens.BonusWheel;
using Wordloom.Services.Dialogs;

namespace Wordloom.Scenes;

/// <summary>Builds the home screen: the game's name, Play and Continue, the settings row, the language panel and the bonus wheel.</summary>
public static partial class HomeScene
{
    /// <summary>Languages the language panel offers.</summary>
    public const int LanguageCount = 2;

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene) => Build(scene, LanguageCount);

    /// <summary>Creates the scene's objects for a game that offers <paramref name="languageCount"/> languages.</summary>
    public static void Build(Scene scene, int languageCount)
    {
        SharedServices.AddTo(scene);
        var canvas = Canvas.Create(scene);
        MenuBackdrop.Add(canvas, Theme.HomeSkyTop, Theme.HomeSkyBottom);
        AddTitle(canvas);
        var controls = AddControls(canvas);
        AddDailyAndStatistics(canvas);
        // The gear is built here, under the dialogs, but gets its listener only in
        // AddSettingsDialog, once the other dialogs exist.
        var settings = AddSettingsButton(canvas);
        var language = AddLanguagePanel(canvas);
        var wheel = WheelDialogLook.Create(canvas);
        var quit = QuitConfirmLook.Create(canvas);
        canvas.AddChild("DailyGift").AddComponent<DailyGiftController>();

        var home = canvas.AddChild("HomeManager").AddComponent<HomeManager>(h =>
        {
            h.languagePanel = language.Root;
            // The count reaches the controller only; AddLanguagePanel builds its two choices
            // whatever the value is.
            h.languageCount = languageCount;
            h.musicOn = controls.MusicOn;
            h.musicOff = controls.MusicOff;
            h.soundOn = controls.SoundOn;
            h.soundOff = controls.SoundOff;
            h.MusicBtn = controls.Music;
            h.SoundBtn = controls.Sound;
            h.lastLevelBtn = controls.Continue.Root;
            h.spinPanel = wheel;
            h.quitDialog = quit;
        });
        controls.Play.onClick.AddListener(home.OnPlayClick);
        controls.Continue.Button.onClick.AddListener(home.OnPlayLastLevel);
        controls.Language.onClick.AddListener(home.LanguageBtn);
        controls.Music.onClick.AddListener(home.OnMusicClick);
        controls.Sound.onClick.AddListener(home.OnSoundClick);
        controls.Wheel.onClick.AddListener(home.OnSpinClick);
        controls.Rate.onClick.AddListener(home.RateClick);
        language.Close.onClick.AddListener(home.OnLanguageBackClick);
        AddSettingsDialog(canvas, settings);

        // Stays last so that it lies above everything else, dialogs included.
        ScreenFaderLook.Create(canvas);
    }
}
