/*
 * Builds the quit dialog's panel, title and two buttons under a canvas, then attaches
 * QuitConfirmDialog and wires the clicks to it. The captions are not set here: the dialog fills
 * them in its Start, through the fields that Create assigns.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Scenes;
using Wordloom.Scenes.Widgets;
using Wordloom.Services.Dialogs;

namespace Wordloom.Screens;

/// <summary>Builds the small dialog that asks before the game closes from the home screen.</summary>
public static class QuitConfirmLook
{
    private static readonly Vector2 PanelSize = new(560, 420);
    /// <summary>
    /// With centres at 130 either side of the middle, each button spans 15 to 245, which leaves 30
    /// between them and 35 to the edge of the 560 wide panel.
    /// </summary>
    private static readonly Vector2 ControlSize = new(230, 104);

    /// <summary>Adds the hidden dialog to <paramref name="canvas"/>.</summary>
    public static QuitConfirmDialog Create(Node canvas)
    {
        var look = DialogLook.Create(canvas, "QuitConfirmDialog", PanelSize);
        var panel = look.Panel;
        var title = LabelPair.Create(panel, "Title", new Vector2(480, 160), new Vector2(0, 80), Theme.TitleFontSize, Theme.Ink);
        var cancel = DialogButton.Create(panel, "Cancel", ControlSize, new Vector2(-130, -110), Theme.Primary, Theme.PrimaryDark);
        var quit = DialogButton.Create(panel, "Quit", ControlSize, new Vector2(130, -110), Theme.Accent, Theme.AccentDark);
        var dialog = look.Attach<QuitConfirmDialog>(d =>
        {
            d.title = title.Plain;
            d.titl = title.RightToLeft;
            d.quitBtn = quit.Root;
            d.cancelBtn = cancel.Root;
        });
        cancel.Button.onClick.AddListener(dialog.OnCancelClick);
        quit.Button.onClick.AddListener(dialog.OnQuitClick);
        return dialog;
    }
}
