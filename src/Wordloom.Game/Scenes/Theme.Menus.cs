/*
 * Holds the menus' shared palette and two factories that turn a pair of colours into a sprite with
 * a translucent white outline. Scene builders read the colours directly or pass them in top and
 * bottom pairs, so changing one alters every screen that uses it. Each factory call returns a new
 * sprite, which is why `SelectionLooks` makes its three faces once and shares them among the
 * cards.
 */
using Wordloom.Engine.Graphics;

namespace Wordloom.Scenes;

// The menus: the home screen, the group map, the level grid and the bonus wheel.
public static partial class Theme
{
    // Home.
    public static readonly Color HomeSkyTop = Color.FromHex("#5BC0BE");
    public static readonly Color HomeSkyBottom = Color.FromHex("#F7E1C6");
    /// <summary>
    /// The fourth component is opacity: at 0.16 the backdrop's gradient shows through each bubble.
    /// </summary>
    public static readonly Color Bubble = new(1f, 1f, 1f, 0.16f);
    public static readonly Color Sunburst = new(1f, 0.97f, 0.86f, 0.22f);
    public static readonly Color TileShadow = new(0.13f, 0.19f, 0.27f, 0.25f);

    /// <summary>The faces of the title's letter tiles, in turn.</summary>
    public static readonly (Color Top, Color Bottom)[] TitleTiles =
    [
        (Color.FromHex("#F6A282"), Color.FromHex("#E0704F")),
        (Color.FromHex("#FFD978"), Color.FromHex("#EDB23C")),
        (Color.FromHex("#74CFC6"), Color.FromHex("#3C9F98")),
        (Color.FromHex("#9FB8F2"), Color.FromHex("#6586D6")),
    ];

    // Selection screens.
    public static readonly Color MapTop = Color.FromHex("#A7DCD6");
    /// <summary>
    /// Forms the lower end of the gradient begun by `MapTop`; both the level grid and the pages
    /// started by `MenuPage` use the pair.
    /// </summary>
    public static readonly Color MapBottom = Color.FromHex("#F4E6D1");
    public static readonly Color PathDot = new(1f, 1f, 1f, 0.75f);
    /// <summary>
    /// The header's gradient starts from this colour and ends in the same colour passed through
    /// `Fade(0.85f)`, so one edit recolours the whole bar.
    /// </summary>
    public static readonly Color HeaderBar = new(1f, 0.99f, 0.96f, 0.92f);
    /// <summary>
    /// The locked, passed and current pairs feed `SelectionLooks`, whose sprites tell a card's
    /// state; keep the three easy to tell apart.
    /// </summary>
    public static readonly Color LockedTop = Color.FromHex("#C6CCD3");
    public static readonly Color LockedBottom = Color.FromHex("#A4ADB8");
    public static readonly Color PassedTop = Color.FromHex("#7FD08C");
    public static readonly Color PassedBottom = Color.FromHex("#4FAE63");
    public static readonly Color CurrentTop = Color.FromHex("#FFB36B");
    public static readonly Color CurrentBottom = Color.FromHex("#F2784B");
    public static readonly Color BarBack = new(0.13f, 0.19f, 0.27f, 0.28f);
    public static readonly Color BadgeBack = new(1f, 1f, 1f, 0.92f);
    public static readonly Color GroupBarBack = new(1f, 1f, 1f, 0.55f);
    /// <summary>
    /// Fully opaque, unlike the bar and badge backs above, so it brings no transparency of its own.
    /// </summary>
    public static readonly Color LockedCardTint = new(0.94f, 0.94f, 0.94f, 1f);

    // The bonus wheel: eight sectors, warm and cool in turn so neighbours never look alike.
    public static readonly Color[] WheelSectors =
    [
        Color.FromHex("#F47C6B"),
        Color.FromHex("#FFD166"),
        Color.FromHex("#4CC9B0"),
        Color.FromHex("#7AA7F7"),
        Color.FromHex("#F49AC1"),
        Color.FromHex("#A0D468"),
        Color.FromHex("#FFA94D"),
        Color.FromHex("#B392F0"),
    ];

    public static readonly Color WheelRim = Color.FromHex("#3A4A5E");
    public static readonly Color WheelPeg = Color.FromHex("#FFF7E0");
    public static readonly Color WheelText = Color.FromHex("#2F3A4A");
    public static readonly Color Pointer = Color.FromHex("#E4574B");
    /// <summary>
    /// At 0.3 opacity this tints what lies behind it without hiding it.
    /// </summary>
    public static readonly Color WheelGlow = new(0.96f, 0.77f, 0.33f, 0.3f);

    /// <summary>A rounded face shaded from <paramref name="top"/> to <paramref name="bottom"/> with a soft white edge.</summary>
    public static Sprite MenuFace(string name, Color top, Color bottom, float width, float height, float radius) => new()
    {
        Shape = SpriteShape.RoundedRectangle,
        Width = width,
        Height = height,
        CornerRadius = radius,
        GradientTop = top,
        GradientBottom = bottom,
        OutlineWidth = 4f,
        OutlineColor = new Color(1f, 1f, 1f, 0.6f),
        Name = name,
    };

    /// <summary>A round face shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Sprite RoundFace(string name, Color top, Color bottom) => new()
    {
        Shape = SpriteShape.Circle,
        GradientTop = top,
        GradientBottom = bottom,
        OutlineWidth = 4f,
        OutlineColor = new Color(1f, 1f, 1f, 0.65f),
        Name = name,
    };
}
