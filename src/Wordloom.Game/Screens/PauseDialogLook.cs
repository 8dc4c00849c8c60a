/*
 * Assembles the pause dialog's node tree under a canvas and connects it to a PauseDialog. Create
 * builds the panel's controls first, because their references must exist before they can be stored
 * in the dialog's fields. Click listeners come last, since they are methods of the dialog that
 * Attach returns. The captions are left to PauseDialog.Start, which also sets the switch faces
 * from the current music and sound state.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes;
using Wordloom.Scenes.Widgets;
using Wordloom.Screens.Settings;
using Wordloom.Services.Dialogs;

namespace Wordloom.Screens;

/// <summary>
/// Builds the pause dialog of a level scene: the title, Continue, Menu and Quit, and the round music
/// and sound switches whose icons show their state, and the settings button between them. Both level scenes add it with one call.
/// </summary>
public static class PauseDialogLook
{
    private static readonly Vector2 PanelSize = new(560, 780);
    private static readonly Vector2 ControlSize = new(420, 108);

    /// <summary>Adds the hidden pause dialog to <paramref name="canvas"/>.</summary>
    public static PauseDialog Create(Node canvas)
    {
        var look = DialogLook.Create(canvas, "PauseDialog", PanelSize);
        var panel = look.Panel;
        var title = LabelPair.Create(panel, "Title", new Vector2(480, 90), new Vector2(0, 300), Theme.TitleFontSize, Theme.Ink);

        // The three buttons sit 130 apart (160, 30, -100); at a height of 108 that leaves a gap of
        // 22, so a taller ControlSize needs wider steps.
        var resume = DialogButton.Create(panel, "Continue", ControlSize, new Vector2(0, 160), Theme.Success, Color.FromHex("#4FA85F"), IconKind.Play);
        var menu = DialogButton.Create(panel, "Menu", ControlSize, new Vector2(0, 30), Theme.Primary, Theme.PrimaryDark, IconKind.Back);
        var quit = DialogButton.Create(panel, "Quit", ControlSize, new Vector2(0, -100), Theme.Accent, Theme.AccentDark, IconKind.Home);

        // Both sprites of each switch are kept, because PauseDialog swaps between them. The "on"
        // pair is also the starting picture, and it stays if no MusicManager exists when the
        // dialog starts.
        var soundOn = Icon(IconKind.Sound);
        var soundOff = Icon(IconKind.SoundOff);
        var musicOn = Icon(IconKind.Music);
        var musicOff = Icon(IconKind.MusicOff);
        var music = AddSwitch(panel, "Music", new Vector2(-150, -260), musicOn);
        var sound = AddSwitch(panel, "Sound", new Vector2(150, -260), soundOn);
        var settingsIcon = Icon(IconKind.Settings);
        var settings = AddSwitch(panel, "Settings", new Vector2(0, -260), settingsIcon);
        var settingsDialog = SettingsDialogLook.Create(canvas);

        var dialog = look.Attach<PauseDialog>(d =>
        {
            d.title = title.Plain;
            d.titl = title.RightToLeft;
            // The root node is stored, not the button, because PauseDialog looks for the "Text"
            // and "Text1" children below it to fill the caption.
            d.continueBtn = resume.Root;
            d.menuBtn = menu.Root;
            d.quitBtn = quit.Root;
            d.SoundBtn = sound;
            d.MusicBtn = music;
            d.soundOn = soundOn;
            d.soundOff = soundOff;
            d.musicOn = musicOn;
            d.musicOff = musicOff;
            d.settings = settingsDialog;
        });
        resume.Button.onClick.AddListener(dialog.OnContinueClick);
        menu.Button.onClick.AddListener(dialog.OnMenuClick);
        quit.Button.onClick.AddListener(dialog.OnQuitClick);
        music.onClick.AddListener(dialog.OnMusicClick);
        sound.onClick.AddListener(dialog.OnSoundClick);
        settings.onClick.AddListener(dialog.OnSettingsClick);
        return dialog;
    }

    private static Sprite Icon(IconKind kind) => new() { Shape = SpriteShape.Icon, Icon = GameIcon.Of(kind), Width = 100, Height = 100, Name = kind.ToString() };

    // A round face that takes the tap; the switch's image is the icon on it, which shows its state.
    private static Button AddSwitch(Node panel, string name, Vector2 position, Sprite icon)
    {
        var face = panel.AddChild(name);
        var rect = face.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(120, 120);
        rect.AnchoredPosition = position;
        face.AddComponent<Image>(i => i.Sprite = new Sprite { Shape = SpriteShape.Circle, Width = 120, Height = 120, GradientTop = Theme.PauseTop, GradientBottom = Theme.PauseBottom, OutlineWidth = 4, OutlineColor = Color.White });
        var node = face.AddChild("Icon");
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(70, 70);
        var image = node.AddComponent<Image>(i =>
        {
            i.Sprite = icon;
            i.Color = Color.White;
            i.PreserveAspect = true;
            // The icon covers the middle of the face, so it must let taps through to the button on
            // the face.
            i.RaycastTarget = false;
        });
        // The target is the icon, not the circle: PauseDialog replaces the sprite of TargetGraphic
        // on each toggle, and with the face as target the round background would be lost.
        return face.AddComponent<Button>(b => b.TargetGraphic = image);
    }
}
