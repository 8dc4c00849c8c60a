/*
 * Checks how anchors, offsets and sizes turn into positions, both on the screen and relative to
 * the parent, and how a grid layout places its children. The anchor tests read results straight
 * after setting a property, without stepping the host. The grid test steps a frame first, because
 * cells are placed during the frame.
 */
using System.Numerics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Tests.TestSupport;
using Wordloom.Engine.Ui;

namespace Wordloom.Engine.Tests.Ui;

public sealed class RectTransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_centred_box_on_the_canvas_maps_to_the_screen_centre()
    {
        var canvas = UiScene.Canvas();
        var box = UiScene.Box(canvas, "box", new Vector2(200, 100), new Vector2(50, 0));
        var rect = box.GetComponent<RectTransform>()!;

        // The canvas centre is (360, 640), so an offset of 50 gives x = 410. The box spans x 310
        // to 510 and y 590 to 690: (320, 600) lies inside, and (300, 600) misses the left edge by
        // 10.
        Assert.Equal(new Vector2(410, 640), rect.ScreenCenter());
        Assert.True(rect.ContainsScreenPoint(new Vector2(320, 600)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(300, 600)));
    }

    [Fact]
    public void Stretched_children_follow_their_parent_and_keep_their_anchored_position()
    {
        var canvas = UiScene.Canvas();
        var panel = UiScene.Box(canvas, "panel", new Vector2(400, 300)).GetComponent<RectTransform>()!;
        var fill = UiScene.Box(panel.Node, "fill", Vector2.Zero).GetComponent<RectTransform>()!;
        // The insets come off the parent's size: 400 − 10 − 30 = 360 wide and 300 − 20 − 40 = 240
        // high. At 600 by 500 the same insets leave 560 by 440.
        fill.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        var corner = UiScene.Box(panel.Node, "corner", new Vector2(50, 50)).GetComponent<RectTransform>()!;
        // Both anchors at (1, 1) pin the box to the panel's top right corner, which is (200, 150)
        // from the panel's centre. Adding (−25, −25) gives (175, 125); after the resize the corner
        // is at (300, 250), which gives (275, 225).
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.AnchoredPosition = new Vector2(-25, -25);

        Assert.Equal(new Vector2(360, 240), fill.Size);
        Assert.Equal(new Vector2(175, 125), new Vector2(corner.Node.LocalPosition.X, corner.Node.LocalPosition.Y));

        panel.SizeDelta = new Vector2(600, 500);

        Assert.Equal(new Vector2(560, 440), fill.Size);
        Assert.Equal(new Vector2(-25, -25), corner.AnchoredPosition);
        Assert.Equal(new Vector2(275, 225), new Vector2(corner.Node.LocalPosition.X, corner.Node.LocalPosition.Y));
    }

    [Fact]
    public void A_template_copied_into_a_container_keeps_its_anchored_position()
    {
        var canvas = UiScene.Canvas();
        var container = UiScene.Box(canvas, "list", new Vector2(300, 300));
        // The template has no parent while its anchors and offset are set, so the offset must
        // survive being placed under a container whose top left corner becomes the anchor.
        var template = new Wordloom.Engine.Core.Node("item");
        var rect = template.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(10, -10);

        var copy = Wordloom.Engine.Core.Node.Instantiate(template, container);

        Assert.Equal(new Vector2(10, -10), copy.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void A_grid_places_cells_row_by_row_under_padding_and_alignment()
    {
        var canvas = UiScene.Canvas();
        var grid = UiScene.Box(canvas, "grid", new Vector2(400, 400));
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 20);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        layout.Padding = new RectOffset(5, 5, 7, 7);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The cells start at 1 by 1, so a size of 100 by 50 after the step can only come from the
        // layout. Five cells in three columns make two rows, with cells 3 and 4 in the second.
        var cells = Enumerable.Range(0, 5).Select(i => UiScene.Box(grid, $"c{i}", new Vector2(1, 1)).GetComponent<RectTransform>()!).ToList();

        host.Step();

        // Width 3·100 + 2·10 = 320 centred in 400: starts 40 from the left edge (x = −160 about the centre).
        Assert.Equal(new Vector2(100, 50), cells[0].Size);
        Assert.Equal(-160 + 50, cells[0].Node.LocalPosition.X, 3);
        // The top edge is 200 above the centre; 7 of padding and half a cell height (25) lead to
        // the cell's centre at 168. The next row lies 50 + 20 = 70 lower.
        Assert.Equal(200 - 7 - 25, cells[0].Node.LocalPosition.Y, 3);
        Assert.Equal(-160 + 50 + 110, cells[1].Node.LocalPosition.X, 3);
        Assert.Equal(-160 + 50 + 110, cells[4].Node.LocalPosition.X, 3);
        Assert.Equal(200 - 7 - 25 - 70, cells[4].Node.LocalPosition.Y, 3);
        Assert.Equal(5 + 5 + 320, layout.PreferredWidth, 3);
        // Two rows of 50 and one gap of 20 make 120, to which the padding adds 14.
        Assert.Equal(7 + 7 + 120, layout.PreferredHeight, 3);

        // Hiding a cell re-flows the others in the next frame.
        cells[0].Node.SetActive(false);
        host.Step();
        Assert.Equal(-160 + 50, cells[1].Node.LocalPosition.X, 3);
    }
}
