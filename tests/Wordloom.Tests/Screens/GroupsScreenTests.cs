/*
 * Checks the group map with the shipped catalogue: what each card shows, which cards open, how the
 * screen is left, and how the map scrolls and is clipped. A test stores progress in Prefs first,
 * because the cards are filled when the scene loads, then reads them through GroupManager. Input
 * goes through the headless host, and SceneManager.LoadCount tells whether a click led anywhere.
 * The clip test draws into a renderer that only takes notes.
 */
using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Screens;

namespace Wordloom.Tests.Screens;

public sealed class GroupsScreenTests : IDisposable
{
    private readonly HomeFixture game = new();

    public void Dispose() => game.Dispose();

    private static GroupManager Groups => GroupManager.Instance!;

    /// <summary>
    /// Names the look by comparing the card's sprite with the three that GroupManager holds; any
    /// other sprite gives "?", which fails the comparison with the expected looks.
    /// </summary>
    private static string LookOf(Node button)
    {
        var sprite = button.GetComponent<Image>()!.Sprite;
        return sprite == Groups.current ? "current" : sprite == Groups.passed ? "passed" : sprite == Groups.locked ? "locked" : "?";
    }

    private static string Progress(Node button) => button.Find("Progress/Text")!.GetComponent<Label>()!.Text;

    private static float Bar(Node button) => button.Find("Progress/ProgressBar")!.GetComponent<Image>()!.FillAmount;

    [Theory]
    [InlineData(1, new int[0], "current locked locked", "0/10 0/10 0/10")]
    [InlineData(1, new[] { 3 }, "current locked locked", "3/10 0/10 0/10")]
    [InlineData(3, new[] { 10, 10, 4 }, "passed passed current", "10/10 10/10 4/10")]
    [InlineData(2, new[] { 14 }, "passed current locked", "14/10 0/10 0/10")] // the bar is clamped, the text is not
    public void Every_shipped_group_shows_its_look_caption_and_progress(int unlocked, int[] progress, string looks, string texts)
    {
        Prefs.UnlockedGroup = unlocked;
        for (var g = 0; g < progress.Length; g++)
            Prefs.SetGroupProgress(g + 1, progress[g]);
        game.Load(GameScenes.Groups);

        var buttons = Groups.groupObjects;
        // The strings cover just the first three groups, so at least three cards are needed; the
        // loop below goes over all the cards that were built.
        Assert.InRange(buttons.Count, 3, Const.TOTAL_GROUP);
        Assert.Equal(looks, string.Join(' ', buttons.Take(3).Select(LookOf)));
        Assert.Equal(texts, string.Join(' ', buttons.Take(3).Select(Progress)));
        for (var g = 1; g <= buttons.Count; g++)
        {
            Assert.Equal(("GROUP " + g, false), HomeFixture.Caption(buttons[g - 1]));
            Assert.Equal(g <= unlocked, buttons[g - 1].GetComponent<Button>()!.Interactable);
            // A stored 14 gives min(14, 10) / 10 = 1, a full bar, while the text still reads
            // 14/10. Groups past the end of the progress array count as 0.
            Assert.Equal(Math.Min(g <= progress.Length ? progress[g - 1] : 0, 10) / 10f, Bar(buttons[g - 1]), 4);
        }
    }

    [Fact]
    public void In_Arabic_the_captions_go_right_to_left_and_the_progress_stays_plain()
    {
        // Building a second fixture resets the shared statics and sets the language. From here the
        // test must load through this one and not through the class's own.
        using var arabic = new HomeFixture("Arabic");
        Prefs.SetGroupProgress(1, 2);
        arabic.Load(GameScenes.Groups);
        var first = Groups.groupObjects[0];

        Assert.Equal(("المجموعة 1", true), HomeFixture.Caption(first));
        // The progress keeps its plain label visible in Arabic, unlike the caption, which switches
        // to its right-to-left label.
        Assert.True(first.Find("Progress/Text")!.ActiveSelf);
        Assert.Equal("2/10", Progress(first));
    }

    [Fact]
    public void Choosing_an_open_group_opens_its_levels_and_a_locked_one_does_nothing()
    {
        Prefs.UnlockedGroup = 2;
        game.Load(GameScenes.Groups);
        var loads = SceneManager.LoadCount;

        // Index 2 is group 3, locked while two groups are open. A full second leaves time for a
        // scene change that must not come.
        game.Click(Groups.groupObjects[2]);
        game.Host.StepSeconds(1f, HomeFixture.Frame);
        Assert.Equal(loads, SceneManager.LoadCount);

        Assert.Equal(GameScenes.Levels, game.ClickAndChange(Groups.groupObjects[1]));
        Assert.Equal(2, Prefs.CurrentGroup);
    }

    [Fact]
    public void The_back_key_and_the_back_button_lead_home()
    {
        game.Load(GameScenes.Groups);
        game.PressBack();
        // PressBack steps a single frame, so the scene change needs this extra time before the
        // index is read.
        game.Host.StepSeconds(0.5f, HomeFixture.Frame);
        Assert.Equal(GameScenes.Home, HomeFixture.SceneIndex);

        game.Load(GameScenes.Groups);
        Assert.Equal(GameScenes.Home, game.ClickAndChange(HomeFixture.Find("Header/BackButton")));
    }

    [Fact]
    public void The_map_scrolls_under_a_drag_that_clicks_nothing_and_hides_what_passes_under_the_header()
    {
        game.Load(GameScenes.Groups);
        var map = HomeFixture.Find("GroupMap").GetComponent<ScrollView>()!;
        var first = Groups.groupObjects[0];
        Assert.True(map.MaxOffset > 0f);
        Assert.Equal(0f, map.Offset);
        var start = HeadlessHost.ScreenPointOf(first);

        // A drag that starts on group 1 scrolls the map up and does not open the group.
        game.Host.Drag([start, start + new Vector2(0, 40), start + new Vector2(0, 120), start + new Vector2(0, 200)]);
        game.Host.StepSeconds(0.5f, HomeFixture.Frame);
        // The pointer travels 200 up, so the map must follow by at least that much; it may glide
        // on, but not past its end.
        Assert.InRange(map.Offset, 200f, map.MaxOffset);
        Assert.Equal(GameScenes.Groups, HomeFixture.SceneIndex);
        Assert.True(Groups.groupObjects[0].GetComponent<Button>()!.IsInteractable());

        // Group 1 now lies under the header; even with the header letting the pointer through, the
        // map's clip keeps the button from taking a press there.
        var hidden = HeadlessHost.ScreenPointOf(first);
        // Screen points count from the bottom of a 1280-high screen, so a Y above 1280 less the
        // header's height lies under the header.
        Assert.True(hidden.Y > 1280 - MenuHeader.Height);
        // With the header's raycast switched off, only the map's clip can stop the hit; otherwise
        // the header would answer and the next check would prove nothing about the clip.
        HomeFixture.Find("Header").GetComponent<Image>()!.RaycastTarget = false;
        Assert.Null(EventSystem.RaycastTop(hidden));

        // Back at the top the same card must take a click again, which shows that the drag and the
        // clip did not leave it dead.
        map.ScrollTo(0f);
        var loads = SceneManager.LoadCount;
        game.Click(first);
        Assert.True(game.Host.StepUntil(() => SceneManager.LoadCount > loads, 100, HomeFixture.Frame));
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_map_while_the_pointer_is_over_it()
    {
        game.Load(GameScenes.Groups);
        var map = HomeFixture.Find("GroupMap").GetComponent<ScrollView>()!;
        var over = HeadlessHost.ScreenPointOf(Groups.groupObjects[0]);
        // The wheel acts on what lies under the pointer, so the pointer is put over the map first.
        game.Host.PointerMove(over);

        Input.Push(InputEvent.Scroll(-2));
        game.Host.Step(HomeFixture.Frame);
        Assert.Equal(2 * ScrollView.WheelStep, map.Offset, 3);

        // Five notches back after two forward would overshoot the top; the offset stops at 0.
        Input.Push(InputEvent.Scroll(5));
        game.Host.Step(HomeFixture.Frame);
        Assert.Equal(0f, map.Offset);
    }

    [Fact]
    public void The_map_is_drawn_inside_its_clip()
    {
        game.Load(GameScenes.Groups);
        var renderer = new ClipRecorder();
        HeadlessHost.Draw(renderer);

        var clip = Assert.Single(renderer.Clips);
        // The clip's Y counts from the top, unlike the screen points above, so it starts at the
        // header's height and takes the rest of the screen.
        Assert.Equal(new RectF(0, MenuHeader.Height, 720, 1280 - MenuHeader.Height), clip);
    }

    /// <summary>
    /// Draws nothing and keeps each rectangle pushed as a clip. Pops are ignored, so the list holds
    /// every push of the frame in order, and Assert.Single means that exactly one was made.
    /// </summary>
    private sealed class ClipRecorder : IRenderer
    {
        public List<RectF> Clips { get; } = [];

        public void FillConvex(ReadOnlySpan<Vector2> points, Color color)
        {
        }

        public void FillConvexGradient(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
        {
        }

        public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed)
        {
        }

        public void DrawGlyphs(Engine.Text.FontFace font, ReadOnlySpan<Engine.Text.ShapedGlyph> glyphs, Vector2 origin, float pixelSize, float rotationDegrees, Color color)
        {
        }

        public void PushClip(RectF rect) => Clips.Add(rect);

        public void PopClip()
        {
        }
    }
}
