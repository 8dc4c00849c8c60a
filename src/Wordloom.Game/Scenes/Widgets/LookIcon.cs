using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;

namespace Wordloom.Scenes.Widgets;

/// <summary>
/// Shows an icon that matches the look a screen gave a button: the screens only swap the button's
/// picture (passed, current, locked; on, off), and this badge follows, so the state reads at a glance
/// and not by colour alone. A look without an icon hides the badge.
/// </summary>
public sealed class LookIcon : Component
{
    private readonly List<(Sprite Look, Sprite? Icon)> icons = [];
    private Sprite? shownLook;
    private bool shown;
    private Image? badge;

    /// <summary>The image whose picture decides the icon.</summary>
    public Image? Source { get; set; }

    /// <summary>Shows <paramref name="icon"/> while <see cref="Source"/> shows <paramref name="look"/>.</summary>
    public LookIcon Map(Sprite look, IconKind icon)
    {
        icons.Add((look, icon == IconKind.None ? null : new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(icon), Name = icon.ToString() }));
        return this;
    }

    protected override void Awake() => badge = Node.GetComponent<Image>();

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var look = Source?.Sprite;
        if (badge == null || (shown && ReferenceEquals(look, shownLook)))
            return;
        shown = true;
        shownLook = look;
        var icon = IconFor(look);
        badge.Enabled = icon != null;
        if (icon != null)
            badge.Sprite = icon;
    }

    // A plain loop: a lambda capturing the look would allocate on every frame, even when nothing changed.
    private Sprite? IconFor(Sprite? look)
    {
        foreach (var (mapped, icon) in icons)
            if (ReferenceEquals(mapped, look))
                return icon;
        return null;
    }
}
