using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Scenes.Landscapes;
using Wordloom.Screens;
using Wordloom.Screens.Daily;
using Wordloom.Screens.Win;
using Wordloom.Services.Ads;
using Wordloom.Services.Dialogs;
using Wordloom.Services.WordMeanings;
using Wordloom.WordLink;

namespace Wordloom.Scenes;

/// <summary>
/// Builds scene "WordLink": the board frame in the upper part, the preview box, the letter wheel in the
/// world plane of depth 90 with the swipe line above it, the shuffle, hint, pick-box and extra-words
/// buttons, the top bar (pause, level number, coins), the message banner and the three dialogs.
/// </summary>
public static partial class WordLinkScene
{
    /// <summary>Price of a hint in coins.</summary>
    public const int HintCoins = 25;

    /// <summary>Price of a pick in coins.</summary>
    public const int PickBoxCoins = 50;

    /// <summary>Extra words that fill the extra-words progress.</summary>
    public const int ExtraWordTarget = 5;

    /// <summary>Coins each claimed extra word pays.</summary>
    public const int RubyFlyCoins = 10;

    /// <summary>The level reward figure: 5 coins fly, 10 coins each.</summary>
    public const int WinRuby = 50;

    /// <summary>Side of a letter cell before the board is fitted.</summary>
    public const float CellSize = 96f;

    /// <summary>The drawing layer of the swipe line.</summary>
    public const string LineLayer = "MyLineRenderer";

    /// <summary>The layer the wheel letters move to while the finger drags, so they stay above the line.</summary>
    public const string LitLettersLayer = "WheelLettersLit";

    // Screen layout, from the canvas centre (y up); level screens always keep the banner strip free.
    private const float TopBarY = WordLinkLayout.TopBarY;
    private static readonly WordLinkLayout Layout = WordLinkLayout.For(BannerSize.AnchoredAdaptive(Camera.ScreenWidth).Height);
    private static float BoardY => Layout.BoardY;
    private static float PreviewY => Layout.PreviewY;
    private static float WheelY => Layout.WheelY;
    private static float SideX => Layout.SideX;
    private static float UpperButtonY => Layout.UpperButtonY;
    private static float LowerButtonY => Layout.LowerButtonY;

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        Core.DailyPuzzle.BindTo(scene);
        SharedServices.AddTo(scene);
        DrawLayers.Register(LineLayer, 10);
        DrawLayers.Register(LitLettersLayer, 11);

        var canvas = Canvas.Create(scene);
        AddBackground(canvas);
        var board = AddBoard(canvas);
        var preview = AddPreview(canvas);
        var hud = AddHud(canvas);
        PickArmedIndicator.Add(canvas, hud.Pick.Node, WordLinkLayout.ButtonSize);

        // The wheel lies in the world plane, between the screen and the overlays; its start step reads
        // the level, so it comes before the controller's root, whose start loads the level into it.
        var wheel = AddWheel(scene, preview);
        scene.CreateRoot("WheelKeyboard").AddComponent<WheelKeyboard>(k => k.shuffleButton = hud.Shuffle);
        scene.CreateRoot("PickKeyboard").AddComponent<PickKeyboard>();

        var templates = canvas.AddComponent<MonoUtils>(m =>
        {
            m.cell = CreateCellTemplate();
            m.lineWord = CreateLineWordTemplate();
            m.letter = CreateLetterTemplate();
            m.rubyFly = RubyFlyLook.CreateTemplate();
        });
        board.Region.textPreview = preview.Preview;
        board.Region.rootCanvas = canvas.GetComponent<RectTransform>();

        // Before the dialogs, too: in a frame where the back key closes a dialog, the controller has
        // already looked and does not open the pause dialog again.
        var controller = scene.CreateRoot("LevelController").AddComponent<WLControll>(c =>
        {
            c.hintCoins = HintCoins;
            c.pickBoxCoins = PickBoxCoins;
            c.extraWordTarget = ExtraWordTarget;
            c.rubyFlyCoins = RubyFlyCoins;
            c.hintCostText = hud.HintCost;
            c.pickBoxCostText = hud.PickCost;
            c.coinsText = hud.Coins;
            c.levelNumTxt = hud.LevelNumber;
        });

        var overlay = Canvas.Create(scene, "Overlay");
        var flyLayer = overlay.AddChild("FlyingLetters");
        flyLayer.AddComponent<RectTransform>().Stretch();
        templates.textFlyTransform = flyLayer;
        AddExtraWord(overlay, hud, preview);

        WireButtons(hud, board.Region, wheel, controller);

        // Between the board and the wheel: the message must not cover the cells a pick is waiting for.
        MessageLook.Create(overlay, new Vector2(0, Layout.PreviewY - 30f));
        controller.extraWord = AddExtraWordDialog(overlay);
        controller.pauseDialog = PauseDialogLook.Create(overlay);
        controller.winDialog = WinDialogLook.Create(overlay, isWLGame: true, WinRuby);
        if (Core.DailyPuzzle.IsDailyLevel(Core.DailyPuzzle.PlayedLevelWL))
            controller.dailyWin = DailyWinLook.Create(overlay);
        MeaningCardLook.BuildOnFirstUse(overlay);
        ScreenFaderLook.Create(overlay);
    }

    private static void WireButtons(Hud hud, WordRegion region, Pan wheel, WLControll controller)
    {
        hud.Pause.onClick.AddListener(controller.OnPauseDialogClick);
        hud.Shuffle.onClick.AddListener(wheel.Shuffle);
        hud.Hint.onClick.AddListener(region.HintClick);
        hud.Pick.onClick.AddListener(region.PickBoxClick);
        hud.Extra.onClick.AddListener(controller.OnExtraWordClick);
    }

    private static void AddBackground(Node canvas) => SceneryLook.Add(canvas);
}
