/*
 * Builds the turning part of the bonus wheel dialog and the fixed pointer above it. BuildWheel
 * adds the backdrop, then a physics body carrying wedges, dividers, sector objects and pegs, all
 * spaced by one step of 360° divided by the number of SectorCoins. Angles are counter-clockwise
 * from the right, so the top is 90° and clockwise positions are subtracted from it. The pegs are
 * passed to Tongue, which compares their angles with the pointer's as the wheel turns, and the
 * sector objects go back to Create for the dialog's controller.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Physics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes;
using Wordloom.Scenes.Widgets;

namespace Wordloom.Screens.BonusWheel;

// The wheel itself: a body on a fixed axle with eight coloured sectors, pegs on the sector edges, and
// the pointer above it that meets every peg that passes.
public static partial class WheelDialogLook
{
    /// <summary>Coins of the sectors clockwise from the top; small and large amounts alternate.</summary>
    public static readonly int[] SectorCoins = [20, 100, 30, 50, 10, 200, 40, 75];

    /// <summary>
    /// Shared by the wheel and the prize medal that Create places, so moving the wheel moves the
    /// medal with it.
    /// </summary>
    public const float WheelY = 40f;
    public const float WheelDiameter = 500f;
    public const float PegRadius = 11f;
    /// <summary>
    /// Distance from the axle to the peg centres. Pegs reach out to 228 + 11 = 239, inside the
    /// wheel's radius of 250. The divider length, the pointer's height and its reach are all worked
    /// out from this value.
    /// </summary>
    public const float PegRing = 228f;

    /// <summary>
    /// The body's angular drag: from the driven −3000°/s it brings the wheel nearly to rest (below 1°/s)
    /// within the three seconds of the slowing phase, after about three more turns.
    /// </summary>
    public const float AngularDrag = 3f;

    /// <summary>
    /// Distance from the axle to a sector object's centre. With a height of 150 the object spans 75
    /// to 225, between the hub's edge at 52 and the peg ring at 228.
    /// </summary>
    private const float LabelRing = 150f;

    /// <summary>
    /// Order matters here: the pegs must exist before AddPointer takes them, and the parts are
    /// added from background to foreground. The returned node is the turning body; the sectors come
    /// back in SectorCoins order, clockwise from the top.
    /// </summary>
    private static Node BuildWheel(Node panel, out RewardWheel[] sectors)
    {
        var centre = new Vector2(0, WheelY);
        AddDisc(panel, "Sunburst", centre, 640f, Color.Clear, IconKind.None).AddComponent<CRotate>(r => r.speed = 14f);
        // AddComponent returned the rotator rather than the disc, so the node is looked up again
        // by name; the name here must match the one given to AddDisc.
        AddSunburstRays(panel.Find("Sunburst")!);
        AddDisc(panel, "Rim", centre, WheelDiameter + 44f, Theme.WheelRim, IconKind.None);

        var wheel = panel.AddChild("Wheel");
        var rect = wheel.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(WheelDiameter, WheelDiameter);
        rect.AnchoredPosition = centre;
        wheel.AddComponent<Rigidbody2D>(b =>
        {
            // Position is frozen and gravity is off, so the body can only turn about its centre,
            // as on an axle.
            b.FreezePosition = true;
            b.GravityScale = 0f;
            b.AngularDrag = AngularDrag;
        });
        // A radius of 190 stays clear of the pegs, whose inner edges lie at 228 - 11 = 217.
        wheel.AddComponent<CircleCollider2D>(c => c.Radius = WheelDiameter * 0.38f);

        sectors = new RewardWheel[SectorCoins.Length];
        var step = 360f / SectorCoins.Length;
        // Wedges, dividers and sector objects are added in separate passes, so that a later wedge
        // does not come after, and cover, the line or figure of an earlier sector.
        for (var i = 0; i < SectorCoins.Length; i++)
            AddWedge(wheel, i, step);
        for (var i = 0; i < SectorCoins.Length; i++)
            AddDivider(wheel, 90f - ((i + 0.5f) * step));
        for (var i = 0; i < SectorCoins.Length; i++)
            sectors[i] = AddSector(wheel, i, step);
        var pegs = new Node[SectorCoins.Length];
        // Pegs use the same half-step angles as the dividers, so each sits at the end of a sector
        // edge: with a step of 45° the first is at 67.5° and the second at 22.5°.
        for (var i = 0; i < SectorCoins.Length; i++)
            pegs[i] = AddPeg(wheel, i, 90f - ((i + 0.5f) * step));
        AddDisc(wheel, "Hub", Vector2.Zero, 104f, Theme.Gold, IconKind.Star);

        AddPointer(panel, centre + new Vector2(0f, PegRing), wheel, pegs);
        return wheel;
    }

    // A radial fill from the top, clockwise, turned so that sector i is centred i steps clockwise from the top.
    private static void AddWedge(Node wheel, int index, float step)
    {
        var wedge = wheel.AddChild("Wedge" + index);
        wedge.AddComponent<RectTransform>().SizeDelta = new Vector2(WheelDiameter, WheelDiameter);
        // The unturned fill runs clockwise from the top for one step, so half a step back centres
        // it. With a step of 45°, wedge 0 is turned by 22.5° and spans 22.5° either side of the
        // top; wedge 1 is turned by -22.5° and is centred 45° clockwise.
        wedge.LocalRotation = (step / 2f) - (index * step);
        // The palette repeats when there are more sectors than colours; it must hold at least one,
        // or the remainder divides by zero.
        var colour = Theme.WheelSectors[index % Theme.WheelSectors.Length];
        wedge.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle, GradientTop = colour, GradientBottom = Color.Lerp(colour, Color.Black, 0.12f), Name = "Wedge" };
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillOrigin = 2;
            i.FillClockwise = true;
            // One step's share of the circle, 1/8 for eight sectors, so the wedges close the
            // circle without gap or overlap.
            i.FillAmount = 1f / SectorCoins.Length;
            i.RaycastTarget = false;
        });
    }

    private static void AddDivider(Node wheel, float angle)
    {
        var divider = wheel.AddChild("Divider");
        var rect = divider.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(PegRing, 5f);
        var radians = angle * MathF.PI / 180f;
        // The line is as long as the peg ring's radius and centred halfway along it, so after the
        // turn below it runs from the axle to the peg.
        rect.AnchoredPosition = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * (PegRing / 2f);
        divider.LocalRotation = angle;
        divider.AddComponent<Image>(i =>
        {
            i.Color = new Color(1f, 1f, 1f, 0.7f);
            i.RaycastTarget = false;
        });
    }

    // The sector's object sits on its middle line, so the highest object marks the sector under the pointer.
    private static RewardWheel AddSector(Node wheel, int index, float step)
    {
        // Sector 0 is at 90°, the top; with a step of 45° sector 2 is at 0°, the right-hand side.
        var angle = 90f - (index * step);
        var radians = angle * MathF.PI / 180f;
        var node = wheel.AddChild("Sector" + index);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(120, 150);
        rect.AnchoredPosition = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * LabelRing;
        // Equals minus index steps, which points the top of the figure outwards, so a sector reads
        // upright when it is under the pointer.
        node.LocalRotation = angle - 90f;
        var coins = SectorCoins[index];

        var label = LabelPair.AddLabel<Label>(node, "Count", new Vector2(120, 56), new Vector2(0, 30), 46f, Theme.WheelText);
        label.Text = ScreenCaption.Number(coins);
        var ruby = node.AddChild("Ruby");
        var rubyRect = ruby.AddComponent<RectTransform>();
        rubyRect.SizeDelta = new Vector2(50, 50);
        rubyRect.AnchoredPosition = new Vector2(0, -22);
        ruby.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Ruby), Name = "Ruby" };
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

        return node.AddComponent<RewardWheel>(r =>
        {
            // The type follows the sector's position, not its coins, so reordering SectorCoins
            // changes which amount goes with which RewardType. The cast does not check that the
            // enum has a member for the index.
            r.type = (RewardType)index;
            r.count = coins;
            r.description = ScreenCaption.Number(coins) + " rubies";
        });
    }

    private static Node AddPeg(Node wheel, int index, float angle)
    {
        var radians = angle * MathF.PI / 180f;
        // A disc is centred on its position, so the peg's centre lies exactly on the ring, where
        // the pointer's reach is measured.
        var peg = AddDisc(wheel, "Peg" + index, new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * PegRing, PegRadius * 2f, Theme.WheelPeg, IconKind.None);
        peg.AddComponent<CircleCollider2D>(c => c.Radius = PegRadius);
        return peg;
    }

    /// <summary>Width of the pointer's body where the pegs pass.</summary>
    public const float PointerWidth = 16f;

    // The pointer sits where the pegs pass, touching a peg from the moment their edges meet; its art
    // hangs from a hinge above it.
    private static void AddPointer(Node panel, Vector2 at, Node wheel, Node[] pegs)
    {
        // A child of the panel, not of the wheel, so it stays still while the pegs turn past it.
        var pointer = panel.AddChild("Tongue");
        var rect = pointer.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(PointerWidth, 44);
        rect.AnchoredPosition = at;
        pointer.AddComponent<Tongue>(t =>
        {
            t.wheel = wheel;
            t.pegs = pegs;
            // Contact starts when the centres are a peg radius plus half the pointer's width
            // apart, 11 + 8 = 19. Seen from the axle at 228 that is asin(19 / 228), about 4.8°
            // either side. Pegs are 45° apart, so two never touch at once. The sum must not exceed
            // PegRing, or Asin gives NaN.
            t.reach = MathF.Asin((PegRadius + (PointerWidth / 2f)) / PegRing) * 180f / MathF.PI;
        });

        // The art hangs from its own child node, so swinging it leaves the position Tongue
        // measures from unchanged.
        var swing = pointer.AddChild("Swing");
        var swingRect = swing.AddComponent<RectTransform>();
        swingRect.SizeDelta = new Vector2(10, 10);
        swingRect.AnchoredPosition = new Vector2(0, 58);
        var tip = swing.AddChild("Tip");
        var tipRect = tip.AddComponent<RectTransform>();
        tipRect.SizeDelta = new Vector2(50, 50);
        tipRect.AnchoredPosition = new Vector2(0, -30);
        // Turned by 45°, the square stands on a corner and points down at the pegs.
        tip.LocalRotation = 45f;
        tip.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.RoundedRectangle, Width = 50, Height = 50, CornerRadius = 8, OutlineWidth = 4, OutlineColor = Color.White, Name = "PointerTip" };
            i.Color = Theme.Pointer;
            i.RaycastTarget = false;
        });
        AddDisc(swing, "Cap", new Vector2(0, -12), 44f, Theme.Pointer, IconKind.None);
        pointer.AddComponent<PointerFlick>(f => f.swing = swing);
    }

    private static void AddSunburstRays(Node sunburst)
    {
        // Each ray is as long as the sunburst's diameter and passes through its centre, so twelve
        // at 15° steps cover half a turn and show as 24 arms.
        for (var k = 0; k < 12; k++)
        {
            var ray = sunburst.AddChild("Ray" + k);
            ray.AddComponent<RectTransform>().SizeDelta = new Vector2(60, 640);
            ray.LocalRotation = k * 15f;
            ray.AddComponent<Image>(i =>
            {
                i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Width = 60, Height = 640, Name = "Ray" };
                i.Color = Theme.WheelGlow;
                i.RaycastTarget = false;
            });
        }
    }

    private static Node AddDisc(Node parent, string name, Vector2 at, float diameter, Color colour, IconKind icon)
    {
        var disc = parent.AddChild(name);
        var rect = disc.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(diameter, diameter);
        rect.AnchoredPosition = at;
        disc.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle, OutlineWidth = icon == IconKind.None ? 0f : 4f, OutlineColor = Color.White, Name = name };
            i.Color = colour;
            i.RaycastTarget = false;
        });
        // Without an icon the disc has neither outline nor child; with one, the icon takes 55% of
        // the diameter, about 57 for the hub of 104.
        if (icon != IconKind.None)
        {
            var mark = disc.AddChild("Icon");
            mark.AddComponent<RectTransform>().SizeDelta = new Vector2(diameter * 0.55f, diameter * 0.55f);
            mark.AddComponent<Image>(i =>
            {
                i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(icon), Name = icon.ToString() };
                i.Color = Color.White;
                i.PreserveAspect = true;
                i.RaycastTarget = false;
            });
        }
        return disc;
    }
}
