using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Screens;
using Wordloom.Screens.Settings;

namespace Wordloom.Scenes;

// The gear at the end of the row opens the settings dialog.
public static partial class HomeScene
{
    // Built with the row, below every dialog of the screen.
    private static Button AddSettingsButton(Node canvas)
    {
        var face = Theme.RoundFace("Settings", Theme.TitleTiles[2].Top, Theme.TitleTiles[2].Bottom);
        return AddRoundButton(canvas, "SettingsButton", IconKind.Settings, RowPosition(5), RowButton, face, 0.58f);
    }

    // Built after the screen's other dialogs, so it opens above them.
    private static void AddSettingsDialog(Node canvas, Button gear)
    {
        var dialog = SettingsDialogLook.Create(canvas);
        gear.onClick.AddListener(() =>
        {
            ScreenSound.Play(ScreenSound.Tap);
            dialog.Show();
        });
    }
}
