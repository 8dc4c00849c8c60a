using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Screens;
using Wordloom.Screens.Win;
using Wordloom.Services.Dialogs;
using Wordloom.Services.WordMeanings;
using Wordloom.WordSearch;

namespace Wordloom.Scenes;

// The shared per-scene services, and the overlay with the two dialogs and the fader over everything.
public static partial class WordSearchScene
{
    /// <summary>The level reward figure: 5 coins fly, 10 coins each.</summary>
    public const int WinRuby = 50;

    private static void AddServices(Scene scene) => SharedServices.AddTo(scene);

    private static void AddDialogs(Scene scene, WSGameManager manager)
    {
        var overlay = Canvas.Create(scene, "Overlay");
        manager.pauseDialog = PauseDialogLook.Create(overlay);
        manager.winDialog = WinDialogLook.Create(overlay, isWLGame: false, WinRuby);
        MeaningCardLook.BuildOnFirstUse(overlay);
        ScreenFaderLook.Create(overlay);
    }
}
