using Wordloom.Engine.Graphics;

namespace Wordloom.Scenes;

// The Word Link screen and the shared win and pause dialogs.
public static partial class Theme
{
    // Word Link background: a calm dusk teal.
    public static readonly Color LinkSkyTop = Color.FromHex("#5FB7B9");
    public static readonly Color LinkSkyBottom = Color.FromHex("#2F6F86");

    // The board frame and its cells.
    public static readonly Color BoardFrame = new(1f, 1f, 1f, 0.16f);
    public static readonly Color BoardFrameEdge = new(1f, 1f, 1f, 0.28f);
    // Solid, so the scenery drifting behind the board never shows through an empty cell.
    public static readonly Color CellEmpty = new(0.97f, 0.98f, 0.99f, 1f);
    public static readonly Color CellEmptyEdge = Color.FromHex("#D7E6E8");
    public static readonly Color CellFilledTop = Color.FromHex("#FFB36B");
    public static readonly Color CellFilledBottom = Color.FromHex("#F28C6B");
    public static readonly Color CellLetter = Color.FromHex("#FFFFFF");

    // The wheel.
    public static readonly Color WheelFace = new(0.985f, 0.99f, 1f, 1f);
    public static readonly Color WheelEdge = Color.FromHex("#CFE3E6");
    public static readonly Color WheelLetter = Color.FromHex("#2F3A4A");
    public static readonly Color WheelLetterLit = Color.FromHex("#FFFFFF");
    public static readonly Color WheelLit = Color.FromHex("#F28C6B");
    public static readonly Color SwipeLine = new(0.949f, 0.549f, 0.42f, 0.92f);

    // The preview box and its verdicts.
    public static readonly Color PreviewDefault = Color.FromHex("#3FA7A0");
    public static readonly Color PreviewAnswer = Color.FromHex("#6CC57C");
    public static readonly Color PreviewExist = Color.FromHex("#F6C453");
    // Darker than the other verdicts, so it stays apart from the green for red-green colour blindness too.
    public static readonly Color PreviewWrong = Color.FromHex("#C94C4C");

    // Side buttons.
    public static readonly Color ShuffleTop = Color.FromHex("#7FD0C9");
    public static readonly Color ShuffleBottom = Color.FromHex("#3FA7A0");
    public static readonly Color HintTop = Color.FromHex("#FFC75F");
    public static readonly Color HintBottom = Color.FromHex("#F29F3D");
    public static readonly Color PickTop = Color.FromHex("#F7A08A");
    public static readonly Color PickBottom = Color.FromHex("#D96C4C");
    public static readonly Color ExtraTop = Color.FromHex("#A58BEA");
    public static readonly Color ExtraBottom = Color.FromHex("#7A5FD0");
    public static readonly Color PauseTop = Color.FromHex("#4FBDB5");
    public static readonly Color PauseBottom = Color.FromHex("#2C8580");
    public static readonly Color CostBadge = Color.FromHex("#2F3A4AE6");
    public static readonly Color Glow = Color.FromHex("#FFE08A");

    // Win dialog.
    public static readonly Color RibbonTop = Color.FromHex("#F7A08A");
    public static readonly Color RibbonBottom = Color.FromHex("#D96C4C");
    public static readonly Color WinBarBack = Color.FromHex("#E7DDCF");
    public static readonly Color WinBarFill = Color.FromHex("#6CC57C");
    public static readonly Color TextShadow = new(0.09f, 0.12f, 0.18f, 0.45f);
}
