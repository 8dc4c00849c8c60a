/*
 * Checks how pointer presses become button clicks when a headless host drives the UI. A test
 * builds a canvas, puts buttons on it with MakeButton, steps the host one frame, then sends
 * clicks, taps or separate presses and releases. A click shows up as an entry in the list that the
 * button's listener fills, so the assertions count entries.
 */
using System.Numerics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Tests.TestSupport;
using Wordloom.Engine.Ui;

namespace Wordloom.Engine.Tests.Ui;

public sealed class PointerRoutingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test has its own host, and
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The image gives the button its 100 by 100 target. The listener captures the returned list,
    /// so the list grows by one name per click, also for listeners carried over to copies.
    /// </summary>
    private static (Button Button, List<string> Clicks) MakeButton(Wordloom.Engine.Core.Node parent, string name, Vector2 position)
    {
        var image = UiScene.ImageBox(parent, name, new Vector2(100, 100), position);
        var button = image.Node.AddComponent<Button>();
        var clicks = new List<string>();
        button.onClick.AddListener(() => clicks.Add(name));
        return (button, clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button()
    {
        var canvas = UiScene.Canvas();
        var (a, clicksA) = MakeButton(canvas, "a", new Vector2(-200, 0));
        var (_, clicksB) = MakeButton(canvas, "b", new Vector2(200, 0));
        host.Step();

        host.Click(a.Node);
        Assert.Equal(["a"], clicksA);

        // The canvas centre is at (360, 640) on screen, so a at −200 is centred on x = 160 and b
        // at +200 on x = 560. The press lands on a and the release on b, and neither may count it.
        host.PointerDown(new Vector2(160, 640));
        host.Step();
        host.PointerUp(new Vector2(560, 640));
        host.Step();
        Assert.Single(clicksA);
        Assert.Empty(clicksB);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_click_and_a_double_click_clicks_twice()
    {
        var canvas = UiScene.Canvas();
        var (button, clicks) = MakeButton(canvas, "a", Vector2.Zero);
        host.Step();
        var centre = HeadlessHost.ScreenPointOf(button.Node);

        host.Tap(centre);
        Assert.Single(clicks);
        host.Tap(centre);
        host.Tap(centre);
        Assert.Equal(3, clicks.Count);
    }

    [Fact]
    public void The_topmost_graphic_takes_the_press_and_a_group_can_let_it_through_or_switch_buttons_off()
    {
        var canvas = UiScene.Canvas();
        var (button, clicks) = MakeButton(canvas, "under", Vector2.Zero);
        // Created after the button and as large as the canvas, the cover lies on top and takes the
        // press. It has no Button, so the click is lost.
        var cover = UiScene.ImageBox(canvas, "cover", new Vector2(720, 1280));
        host.Step();

        host.Click(button.Node);
        Assert.Empty(clicks);

        var group = cover.Node.AddComponent<GroupAlpha>();
        group.BlocksRaycasts = false;
        host.Click(button.Node);
        Assert.Single(clicks);

        // This group sits on the canvas, above the button in the tree, so its flag has to reach
        // descendants. The count stays at 1.
        var outer = canvas.AddComponent<GroupAlpha>();
        outer.Interactable = false;
        host.Click(button.Node);
        Assert.Single(clicks);

        // The group is switched on again first, so that only the button's own flag can stop the
        // next click.
        outer.Interactable = true;
        button.Interactable = false;
        host.Click(button.Node);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_hidden_button_gets_nothing_and_a_listener_may_hide_its_own_button()
    {
        var canvas = UiScene.Canvas();
        var (button, clicks) = MakeButton(canvas, "b", Vector2.Zero);
        button.onClick.AddListener(() => button.Node.SetActive(false));
        host.Step();

        host.Click(button.Node);
        host.Click(button.Node);

        Assert.Single(clicks);
    }

    [Fact]
    public void Copies_of_a_button_keep_listeners_of_their_own()
    {
        var canvas = UiScene.Canvas();
        var (template, templateClicks) = MakeButton(canvas, "template", new Vector2(-200, 0));
        var copyA = Wordloom.Engine.Core.Node.Instantiate(template.Node, canvas);
        var copyB = Wordloom.Engine.Core.Node.Instantiate(template.Node, canvas);
        // The copies move 300 up and down, clear of the template and of each other, so one click
        // can hit only one of them.
        copyA.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 300);
        copyB.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -300);
        var clicks = new List<string>();
        copyA.GetComponent<Button>()!.onClick.AddListener(() => clicks.Add("A"));
        copyB.GetComponent<Button>()!.onClick.AddListener(() => clicks.Add("B"));
        host.Step();

        host.Click(copyA);
        host.Click(copyB);

        Assert.Equal(["A", "B"], clicks);
        // Each copy also kept the template's own listener, once.
        Assert.Equal(["template", "template"], templateClicks);
        // Listeners added to the copies must not reach the template: a shared list would hold 3
        // here.
        Assert.Equal(1, template.onClick.ListenerCount);
    }
}
