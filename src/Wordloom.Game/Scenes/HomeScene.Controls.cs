/*
 * Builds the middle of the home screen and the first five buttons of its bottom row, then returns
 * them for Build to connect to the home controller. Round buttons come from one helper, which
 * makes a face with an "Icon" child; later steps find that child by name to spin it or to pair it
 * with a switch's looks. No click listeners are added here. The sixth place in the row is left for
 * the settings gear, which another method adds with the same helper.
 */
using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes.Widgets;
using Wordloom.Screens.BonusWheel;

namespace Wordloom.Scenes;

// Play in the middle on a slowly turning sunburst, Continue below it, and a row of round buttons.
public static partial class HomeScene
{
    /// <summary>
    /// Shared by the sunburst and the Play button, so both keep the same centre when this changes.
    /// </summary>
    private const float PlayY = 20f;
    private const float PlayDiameter = 240f;
    private const float ContinueY = -215f;
    private const float RowY = -440f;
    private const float RowButton = 100f;
    /// <summary>
    /// Centre to centre: with buttons 100 wide this leaves gaps of 12. Six places run from -2.5 *
    /// 112 = -280 to 280, so the row spans -330 to 330.
    /// </summary>
    private const float RowStep = 112f;

    private static readonly Vector2 ContinueSize = new(420, 116);

    private static HomeControls AddControls(Node canvas)
    {
        var sunburst = canvas.AddChild("Sunburst");
        var sunRect = sunburst.AddComponent<RectTransform>();
        sunRect.SizeDelta = new Vector2(560, 560);
        sunRect.AnchoredPosition = new Vector2(0, PlayY);
        // Each capsule is as long as the whole sunburst and so shows as two opposite rays. Nine of
        // them at 20 degree steps, 0 to 160, make 18 evenly spaced rays.
        for (var k = 0; k < 9; k++)
        {
            var ray = sunburst.AddChild("Ray" + k);
            ray.AddComponent<RectTransform>().SizeDelta = new Vector2(46, 560);
            ray.LocalRotation = k * 20f;
            ray.AddComponent<Image>(i =>
            {
                i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Width = 46, Height = 560, Name = "Ray" };
                i.Color = Theme.Sunburst;
                i.RaycastTarget = false;
            });
        }
        sunburst.AddComponent<CRotate>(r => r.speed = -10f);

        var play = AddRoundButton(canvas, "PlayButton", IconKind.Play, new Vector2(0, PlayY), PlayDiameter,
            Theme.RoundFace("Play", Theme.CurrentTop, Theme.CurrentBottom), 0.46f);
        // Minus one loop means the pulse never ends; it swings between normal size and 1.06.
        Tween.Scale(play.Node, 1.06f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);

        var continueFace = Theme.MenuFace("Continue", Theme.Primary, Theme.PrimaryDark, ContinueSize.X, ContinueSize.Y, 52f);
        var continueButton = MenuButton.Create(canvas, "LastLevelButton", IconKind.Play, ContinueSize, new Vector2(0, ContinueY), continueFace, Theme.ButtonFontSize);
        // Starts hidden; Build hands this root to the home controller as its last-level button.
        continueButton.Root.SetActive(false);

        // These four sprites are used three times: as the faces of the switches, as keys for their
        // icons and in the returned record. Creating separate copies for the controller would
        // break that link.
        var musicOn = Theme.RoundFace("MusicOn", Theme.Primary, Theme.PrimaryDark);
        var musicOff = Theme.RoundFace("MusicOff", Theme.LockedTop, Theme.LockedBottom);
        var soundOn = Theme.RoundFace("SoundOn", Theme.Primary, Theme.PrimaryDark);
        var soundOff = Theme.RoundFace("SoundOff", Theme.LockedTop, Theme.LockedBottom);
        // The picks from the title colours, here and for the settings gear, need Theme.TitleTiles
        // to hold at least four entries.
        var blue = Theme.RoundFace("Round", Theme.TitleTiles[3].Top, Theme.TitleTiles[3].Bottom);
        var gold = Theme.RoundFace("Gold", Theme.TitleTiles[1].Top, Theme.TitleTiles[1].Bottom);
        var coral = Theme.RoundFace("Coral", Theme.TitleTiles[0].Top, Theme.TitleTiles[0].Bottom);

        var language = AddRoundButton(canvas, "LanguageButton", IconKind.Globe, RowPosition(0), RowButton, blue, 0.58f);
        var music = AddRoundButton(canvas, "MusicButton", IconKind.Music, RowPosition(1), RowButton, musicOn, 0.58f);
        MapSwitchIcon(music, musicOn, IconKind.Music, musicOff, IconKind.MusicOff);
        var sound = AddRoundButton(canvas, "SoundButton", IconKind.Sound, RowPosition(2), RowButton, soundOn, 0.58f);
        MapSwitchIcon(sound, soundOn, IconKind.Sound, soundOff, IconKind.SoundOff);
        var wheel = AddRoundButton(canvas, "WheelButton", IconKind.Wheel, RowPosition(3), RowButton, gold, 0.62f);
        // Only the icon turns, so the face and the badge added next stay still.
        wheel.Node.Find("Icon")!.AddComponent<CRotate>(r => r.speed = -40f);
        SpinCountBadge.Add(wheel.Node, new Vector2(40, 40));
        var rate = AddRoundButton(canvas, "RateButton", IconKind.Star, RowPosition(4), RowButton, coral, 0.58f);

        // The record is positional and its last four values are all sprites, so a swapped pair
        // would still compile.
        return new HomeControls(play, continueButton, language, music, sound, wheel, rate, musicOn, musicOff, soundOn, soundOff);
    }

    // Six round buttons, the settings gear last.
    private static Vector2 RowPosition(int index) => new((index - 2.5f) * RowStep, RowY);

    // The face is the button's own picture (the switches swap it); the icon is a child that does not catch the pointer.
    private static Button AddRoundButton(Node canvas, string name, IconKind icon, Vector2 at, float diameter, Sprite face, float iconScale)
    {
        var node = canvas.AddChild(name);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(diameter, diameter);
        rect.AnchoredPosition = at;
        node.AddComponent<Image>(i => i.Sprite = face);
        var button = node.AddComponent<Button>();
        var mark = node.AddChild("Icon");
        mark.AddComponent<RectTransform>().SizeDelta = new Vector2(diameter * iconScale, diameter * iconScale);
        mark.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(icon), Name = icon.ToString() };
            i.Color = Theme.TextOnColor;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        return button;
    }

    /// <summary>
    /// Pairs each face of a switch with its icon. The icon watches the button's own Image, so
    /// whoever changes the face need not touch the icon. The button must come from AddRoundButton,
    /// or the search for "Icon" finds nothing.
    /// </summary>
    private static void MapSwitchIcon(Button button, Sprite on, IconKind onIcon, Sprite off, IconKind offIcon)
    {
        var icon = button.Node.Find("Icon")!;
        icon.AddComponent<LookIcon>(l => l.Source = button.Node.GetComponent<Image>()).Map(on, onIcon).Map(off, offIcon);
    }
}
