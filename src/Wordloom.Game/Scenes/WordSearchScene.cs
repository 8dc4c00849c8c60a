using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Scenes.Landscapes;
using Wordloom.WordSearch;

namespace Wordloom.Scenes;

/// <summary>
/// Builds scene "WordSearch": the header (pause, level number, coins, title), the letter grid over its
/// board, the word list, the hint and magnet buttons, and the pause and win dialogs.
/// </summary>
public static partial class WordSearchScene
{
    /// <summary>Price of one hint in coins.</summary>
    public const int HintCoins = 25;

    /// <summary>Price of the magnet in coins.</summary>
    public const int MagnetCoins = 100;

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        AddServices(scene);
        var canvas = Canvas.Create(scene);
        AddBackground(canvas);
        var header = AddHeader(canvas);
        AddGrid(canvas);
        AddWordList(canvas);
        var aids = AddAids(canvas);

        // The controller is created before the dialogs, so in a frame where the back key closes the
        // pause dialog the controller has already looked and does not open it again.
        var manager = canvas.AddComponent<WSGameManager>(m =>
        {
            m.hintCoins = HintCoins;
            m.magnetCoins = MagnetCoins;
            m.coinText = header.Coins;
            m.levelTitleText = header.Title.Plain;
            m.levelTitleTxt = header.Title.RightToLeft;
            m.levelNumTxt = header.LevelNumber;
            m.hintCostText = aids.HintCost;
            m.magnetCostText = aids.MagnetCost;
            m.magnetObj = aids.Magnet.Root;
        });
        header.Pause.onClick.AddListener(manager.OnPauseClick);
        aids.Hint.Button.onClick.AddListener(manager.HintClick);
        aids.Magnet.Button.onClick.AddListener(manager.OnMagnetClick);
        AddDialogs(scene, manager);
    }

    private static void AddBackground(Node canvas) => SceneryLook.Add(canvas);
}
