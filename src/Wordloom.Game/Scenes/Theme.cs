using Wordloom.Engine.Graphics;

namespace Wordloom.Scenes;

/// <summary>
/// The game's look in one place: a calm palette of sea-glass teal and warm sand with a coral accent and
/// gold for rubies, rounded shapes, and the sizes every screen shares. Screens add their own parts in
/// further partial files.
/// </summary>
public static partial class Theme
{
    // Text.
    public static readonly Color Ink = Color.FromHex("#2F3A4A");
    public static readonly Color InkSoft = Color.FromHex("#6B7889");
    public static readonly Color TextOnColor = Color.FromHex("#FFFFFF");

    // Surfaces.
    public static readonly Color Paper = Color.FromHex("#FFFCF6");
    public static readonly Color PaperShade = Color.FromHex("#F3EBDF");
    public static readonly Color PaperEdge = Color.FromHex("#E2D6C4");
    public static readonly Color SkyTop = Color.FromHex("#9ED8E0");
    public static readonly Color SkyBottom = Color.FromHex("#F6E3CE");

    // Actions and feedback.
    public static readonly Color Primary = Color.FromHex("#3FA7A0");
    public static readonly Color PrimaryDark = Color.FromHex("#2C8580");
    public static readonly Color Accent = Color.FromHex("#F28C6B");
    public static readonly Color AccentDark = Color.FromHex("#D96C4C");
    public static readonly Color Gold = Color.FromHex("#F6C453");
    public static readonly Color Success = Color.FromHex("#6CC57C");
    public static readonly Color Danger = Color.FromHex("#E46F6F");

    // Overlays.
    public static readonly Color Backdrop = new(0.09f, 0.12f, 0.18f, 0.6f);
    public static readonly Color FaderCover = Color.FromHex("#22303F");
    public static readonly Color MessageBack = new(0.17f, 0.23f, 0.31f, 0.92f);
    public static readonly Color AdStrip = Color.FromHex("#ECE6DA");
    public static readonly Color AdBadge = Color.FromHex("#C9A227");

    // Shapes, in layout units of the 720 × 1280 canvas.
    public const float PanelCornerRadius = 44f;
    public const float PanelOutlineWidth = 4f;
    public const float ButtonCornerRadius = 32f;
    public const float ScreenMargin = 40f;
    public const float PanelPadding = 44f;
    public const float ButtonHeight = 112f;
    public const float MessageHeight = 104f;

    // Type sizes.
    public const float TitleFontSize = 60f;

    /// <summary>How much larger an Arabic title is set than a Latin one, so both read the same size.</summary>
    public const float ArabicTitleScale = 1.3f;
    public const float HeadingFontSize = 46f;
    public const float BodyFontSize = 36f;
    public const float ButtonFontSize = 42f;
    public const float SmallFontSize = 28f;

    /// <summary>The rounded, softly shaded card that dialogs and banners sit on.</summary>
    public static Sprite PanelSprite(float width, float height) => new()
    {
        Shape = SpriteShape.RoundedRectangle,
        Width = width,
        Height = height,
        CornerRadius = PanelCornerRadius,
        GradientTop = Paper,
        GradientBottom = PaperShade,
        OutlineWidth = PanelOutlineWidth,
        OutlineColor = PaperEdge,
        Name = "Panel",
    };

    /// <summary>A rounded button face in <paramref name="top"/> shading down to <paramref name="bottom"/>.</summary>
    public static Sprite ButtonSprite(Color top, Color bottom, float width, float height) => new()
    {
        Shape = SpriteShape.RoundedRectangle,
        Width = width,
        Height = height,
        CornerRadius = ButtonCornerRadius,
        GradientTop = top,
        GradientBottom = bottom,
        Name = "Button",
    };
}
