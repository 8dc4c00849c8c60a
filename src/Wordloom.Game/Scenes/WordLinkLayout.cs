using Wordloom.Engine.Graphics;
using Wordloom.WordLink;

namespace Wordloom.Scenes;

/// <summary>
/// Where the parts of a word-link screen go, worked out from the space there is: the wheel takes about
/// two thirds of the width and sits just above the banner strip, the preview rides on its top edge, the
/// four buttons flank it, and the board gets everything between the preview and the top bar. Canvas
/// coordinates from the centre, y up.
/// </summary>
public sealed record WordLinkLayout(
    float WheelDiameter, float WheelY, float PreviewY, float BoardY, float BoardHeight,
    float SideX, float UpperButtonY, float LowerButtonY)
{
    /// <summary>The wheel's share of the canvas width.</summary>
    public const float WheelShare = 0.62f;

    /// <summary>Centre of the top bar (pause, level number, coins).</summary>
    public const float TopBarY = 582f;

    /// <summary>Side of the round buttons beside the wheel.</summary>
    public const float ButtonSize = 104f;

    // The top bar's lowest edge (the level badge), and the breathing room kept around every part.
    private const float TopBarBottom = 524f;
    private const float Gap = 14f;
    private const float PreviewHeight = 76f;
    private const float CostBadgeDrop = 76f;

    /// <summary>The layout of a canvas with a banner strip of <paramref name="bannerHeight"/> at the bottom (0 for none).</summary>
    public static WordLinkLayout For(float bannerHeight)
    {
        var width = Camera.ScreenWidth;
        var floor = (-Camera.ScreenHeight / 2) + bannerHeight + Gap;
        var diameter = MathF.Round(width * WheelShare);
        var wheelY = floor + (diameter / 2);
        var previewY = wheelY + (diameter / 2) + Gap + (PreviewHeight / 2) - 6f;
        var boardBottom = previewY + (PreviewHeight / 2) + Gap;
        var boardHeight = TopBarBottom - Gap - boardBottom;
        var sideX = (diameter / 2) + Gap + (ButtonSize / 2);
        // The buttons stack beside the wheel's centre; the lower one's price badge still clears the floor.
        var upper = wheelY + 84f;
        var lower = Math.Max(wheelY - 80f, floor + CostBadgeDrop + 18f);
        return new WordLinkLayout(diameter, wheelY, previewY, boardBottom + (boardHeight / 2), boardHeight, sideX, upper, lower);
    }

    /// <summary>
    /// The wheel's layout for 1, 2, … <paramref name="maxLetters"/> letters: letters as large as the face
    /// allows, every lit disc inside the rim and clear of its neighbours.
    /// </summary>
    public List<PanSetting> PanSettings(int maxLetters = 8)
    {
        var settings = new List<PanSetting>(maxLetters);
        for (var n = 1; n <= maxLetters; n++)
            settings.Add(WheelLetters(n));
        return settings;
    }

    /// <summary>
    /// How near a letter the finger must pass to take it: a good part of the letter's disc, yet small
    /// enough that a straight swipe between two letters of a seven-letter wheel does not take the one
    /// between them.
    /// </summary>
    public float SlotHitRadius
    {
        get
        {
            var seven = WheelLetters(7);
            var between = seven.letterRadius * (1 - MathF.Cos(2 * MathF.PI / 7));
            return Math.Min(seven.letterScale * LetterDiscSize / 2, between * 0.8f);
        }
    }

    /// <summary>The wheel's layout for <paramref name="letters"/> letters.</summary>
    public PanSetting WheelLetters(int letters)
    {
        var faceRadius = WheelDiameter / 2;
        var rim = faceRadius - WheelRimInset;
        // A disc of diameter d on radius rim − d/2 must leave LetterGap to each neighbour on the chord.
        var chordFactor = letters > 1 ? 2 * MathF.Sin(MathF.PI / letters) : 2f;
        var disc = ((chordFactor * rim) - LetterGap) / (1 + (chordFactor / 2));
        disc = Math.Min(disc, MaxLetterDisc);
        return new PanSetting
        {
            scale = WheelDiameter / WheelFaceSize,
            letterRadius = letters == 1 ? 0f : rim - (disc / 2),
            letterScale = disc / LetterDiscSize,
        };
    }

    /// <summary>Side of the wheel face before the scale of a <see cref="PanSetting"/>.</summary>
    public const float WheelFaceSize = 360f;

    /// <summary>Diameter of a letter's lit disc at letter scale 1.</summary>
    public const float LetterDiscSize = 98f;

    // Distance kept between a lit disc and the rim (the rim's outline included), between neighbouring
    // discs, and the largest disc (for three letters the face would allow huge ones).
    private const float WheelRimInset = 16f;
    private const float LetterGap = 12f;
    private const float MaxLetterDisc = 128f;
}
