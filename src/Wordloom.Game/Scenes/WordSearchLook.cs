using Wordloom.Engine.Graphics;

namespace Wordloom.Scenes;

/// <summary>
/// The word-search screen's own colours and sizes: a paper board with ink letters, capsules in deep
/// pastels that carry both the ink of restored words and the white of words just found, and the
/// cost badges of the two aids.
/// </summary>
public static class WordSearchLook
{
    /// <summary>Capsule colours; each reads well under ink and under white letters.</summary>
    public static readonly Color[] CapsuleColors =
    [
        Color.FromHex("#2FA39BE0"),
        Color.FromHex("#EE7B5AE0"),
        Color.FromHex("#8A74DEE0"),
        Color.FromHex("#4A9FD8E0"),
        Color.FromHex("#5DB870E0"),
        Color.FromHex("#DE6FA8E0"),
        Color.FromHex("#E39A2EE0"),
    ];

    /// <summary>
    /// The refused line: a neutral slate, apart from every capsule in lightness and saturation, so it
    /// never looks like a word found, red-green colour blindness included.
    /// </summary>
    public static readonly Color MissLine = Color.FromHex("#59606BE0");

    public static readonly Color BoardTop = Color.FromHex("#FFFDF8");
    public static readonly Color BoardBottom = Color.FromHex("#F6EEE1");
    public static readonly Color BoardEdge = Color.FromHex("#E2D6C4");
    public static readonly Color Letter = Color.FromHex("#2F3A4A");
    public static readonly Color LetterFound = Color.FromHex("#FFFFFF");
    public static readonly Color LetterHint = Color.FromHex("#E0672F");

    public static readonly Color TitleRibbon = Color.FromHex("#3FA7A0");
    public static readonly Color TitleRibbonDark = Color.FromHex("#2C8580");

    public static readonly Color EntryFace = Color.FromHex("#FFFCF6");
    public static readonly Color EntryEdge = Color.FromHex("#E2D6C4");
    public static readonly Color EntryText = Color.FromHex("#2F3A4A");
    public static readonly Color FoundStrike = Color.FromHex("#E46F6FE6");
    public static readonly Color FoundTint = Color.FromHex("#6CC57C40");

    public static readonly Color HintTop = Color.FromHex("#FFC75F");
    public static readonly Color HintBottom = Color.FromHex("#F29F3D");
    public static readonly Color MagnetTop = Color.FromHex("#F28C6B");
    public static readonly Color MagnetBottom = Color.FromHex("#D96C4C");
    public static readonly Color PauseTop = Color.FromHex("#4FBDB5");
    public static readonly Color PauseBottom = Color.FromHex("#2C8580");
    public static readonly Color BadgeBack = Color.FromHex("#2F3A4AE6");

    /// <summary>Largest cell side; a 5 × 5 board of the 620-wide grid area stays under it.</summary>
    public const float MaxCellSize = 110f;

    /// <summary>How much thicker than a cell a capsule is (at scale 1): a little less, so neighbours never touch.</summary>
    public const float CapsuleExtraSize = -14f;

    /// <summary>The capsule picture: nine-sliced with a corner radius of half its height, so its ends stay round.</summary>
    public static Sprite CapsuleSprite() => new()
    {
        Shape = SpriteShape.RoundedRectangle,
        Width = 100,
        Height = 100,
        CornerRadius = 50,
        Name = "Capsule",
    };
}
