/*
 * Checks that a small set of reused cards can stand for 420 groups on the map. The constructor
 * writes the extra catalogues and only then starts the game on them; Open stores the player's
 * progress and loads the scene. The tests scroll, click or press keys, and AssertCardsMatchTheView
 * works out from firstGroup what each card must show at that moment. Cards change groups as the
 * map moves, so tests ask ButtonOf for a group's card anew after scrolling.
 */
using System.Globalization;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Screens;
using Wordloom.Tests.Reliability;

namespace Wordloom.Tests.Screens;

/// <summary>The group map over a catalogue of 420 groups (copies of the shipped content plus catalogues written here).</summary>
public sealed class FullCatalogueGroupMapTests : IDisposable
{
    private const int Total = 420;

    private readonly ContentCopy content = new();
    private readonly HomeFixture game;

    public FullCatalogueGroupMapTests()
    {
        // Groups 1 to 10 are left as the copy has them. The files must be in place before
        // HomeFixture is made, because its constructor resets the game onto the current content
        // root.
        for (var g = 11; g <= Total; g++)
            content.Write(ResourcePaths.Group(g), CatalogueOf(g));
        game = new HomeFixture();
    }

    public void Dispose()
    {
        // The game runs on the copied content, so it stops before the copy goes.
        game.Dispose();
        content.Dispose();
    }

    private static GroupManager Groups => GroupManager.Instance!;

    private static ScrollView Map => HomeFixture.Find("GroupMap").GetComponent<ScrollView>()!;

    private static RectTransform Viewport => Map.Node.GetComponent<RectTransform>()!;

    /// <summary>The catalogue asset of group <paramref name="g"/>: ten levels, Word Link and word search in turn.</summary>
    internal static string CatalogueOf(int g)
    {
        // The two level types alternate but are numbered separately, five to a group. In group 11
        // the first pair (i = 0 and 1) both get number 51 and the last pair (i = 8 and 9) both get
        // 55.
        var levels = Enumerable.Range(0, 10).Select(i => $"{{\"levelType\":{i % 2},\"levelNum\":{(5 * (g - 1)) + (i / 2) + 1}}}");
        return $"{{\"groupsDatas\":{{\"groupNum\":{10 * (g - 1)},\"levelsDatas\":[{string.Join(',', levels)}]}}}}";
    }

    private void Open(int unlocked)
    {
        // Groups before the unlocked one are finished with 10 levels and the unlocked one stands
        // at 3. Later groups get no entry and are expected to read 0/10.
        Prefs.UnlockedGroup = unlocked;
        for (var g = 1; g <= unlocked; g++)
            Prefs.SetGroupProgress(g, g == unlocked ? 3 : 10);
        game.Load(GameScenes.Groups);
    }

    /// <summary>
    /// Puts the card's centre into the viewport's own coordinates, where Y grows upwards, so cards
    /// further down the list have smaller values.
    /// </summary>
    private static float ViewY(Node card) => Viewport.ScreenToLocal(card.GetComponent<RectTransform>()!.ScreenCenter()).Y;

    // Every card shows the group at its place on the map, the cards hold consecutive groups, and they
    // reach past both edges of the view, so whatever part of the map is in view has its cards.
    private static void AssertCardsMatchTheView()
    {
        var cards = Groups.groupObjects;
        var unlocked = Prefs.UnlockedGroup;
        // Half a card's height turns the centre that ViewY gives into the card's upper or lower
        // edge.
        var half = GroupsScene.GroupCardSize.Y / 2f;
        for (var i = 0; i < cards.Count; i++)
        {
            var g = Groups.firstGroup + i;
            var card = cards[i];
            Assert.Equal("Group" + g.ToString(CultureInfo.InvariantCulture), card.Name);
            Assert.Equal(("GROUP " + g.ToString(CultureInfo.InvariantCulture), false), HomeFixture.Caption(card));
            var look = card.GetComponent<Image>()!.Sprite;
            Assert.Same(g == unlocked ? Groups.current : g < unlocked ? Groups.passed : Groups.locked, look);
            Assert.Equal(g <= unlocked, card.GetComponent<Button>()!.Interactable);
            Assert.Equal((g < unlocked ? 10 : g == unlocked ? 3 : 0) + "/10", card.Find("Progress/Text")!.GetComponent<Label>()!.Text);
            if (i > 0)
                Assert.Equal(GroupsScene.RowStep, ViewY(cards[i - 1]) - ViewY(card), 2);
        }
        var view = Viewport.Rect;
        // Unless it is group 1, the first card's lower edge must lie above the top of the view;
        // the next line asks the mirror image of the last card. Otherwise an empty strip could
        // show at an edge.
        Assert.True(Groups.firstGroup == 1 || ViewY(cards[0]) - half > view.YMax, "the first card is in view");
        Assert.True(Groups.firstGroup + cards.Count - 1 == Total || ViewY(cards[^1]) + half < view.Y, "the last card is in view");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(233)]
    [InlineData(Total)]
    public void The_players_group_arrives_in_view_among_a_handful_of_cards(int unlocked)
    {
        Open(unlocked);

        var card = Groups.ButtonOf(unlocked);
        Assert.NotNull(card);
        Assert.True(Viewport.ContainsScreenPoint(card.GetComponent<RectTransform>()!.ScreenCenter()));
        Assert.InRange(Groups.groupObjects.Count, 6, 16);
        // Counting the nodes under the map's content as well shows that no card is left there
        // outside groupObjects.
        Assert.Equal(Groups.groupObjects.Count, Map.Content!.Node.Children.Count(n => n.Name.StartsWith("Group", StringComparison.Ordinal)));
        AssertCardsMatchTheView();
    }

    [Fact]
    public void Scrolling_by_wheel_notches_and_by_jumps_hands_the_cards_on_to_the_groups_in_view()
    {
        Open(200);
        game.Host.PointerMove(Viewport.ScreenCenter());
        for (var i = 0; i < 25; i++)
        {
            // Fifteen single notches move down the list, then ten double ones move back up, with
            // the cards checked after each so that a slip at any handover shows.
            Input.Push(InputEvent.Scroll(i < 15 ? -1 : 2));
            game.Host.Step(HomeFixture.Frame);
            AssertCardsMatchTheView();
        }

        // Jumps between the ends and the middle pass far more groups than there are cards, so the
        // whole set must change hands at once.
        foreach (var offset in new[] { Map.MaxOffset, 0f, Map.MaxOffset / 2f, Map.MaxOffset - 300f })
        {
            Map.ScrollTo(offset);
            game.Host.Step(HomeFixture.Frame);
            AssertCardsMatchTheView();
        }
        Map.ScrollTo(Map.MaxOffset);
        game.Host.Step(HomeFixture.Frame);
        Assert.False(Groups.ButtonOf(Total)!.Parent!.Find("Path")!.Children.All(l => l.ActiveSelf), "the last group has a link to a next one");
    }

    [Fact]
    public void A_card_handed_on_opens_its_new_group_and_unlocks_with_it()
    {
        Open(5);
        Map.ScrollTo(Map.MaxOffset);
        game.Host.Step(HomeFixture.Frame);
        var loads = SceneManager.LoadCount;
        // With five groups open, group 417 is locked: half a second after the click no scene may
        // have loaded. Back at the top, the card for group 2 must be open again.
        game.Click(Groups.ButtonOf(Total - 3)!);
        game.Host.StepSeconds(0.5f, HomeFixture.Frame);
        Assert.Equal(loads, SceneManager.LoadCount);

        Map.ScrollTo(0f);
        game.Host.Step(HomeFixture.Frame);
        Assert.Equal(GameScenes.Levels, game.ClickAndChange(Groups.ButtonOf(2)!));
        Assert.Equal(2, Prefs.CurrentGroup);
    }

    [Fact]
    public void The_arrow_keys_walk_down_past_the_cards_built_on_arrival()
    {
        Open(Total);
        Map.ScrollTo(0f);
        game.Host.Step(HomeFixture.Frame);
        // Tabs until the focus reaches group 1. The limit of 40 presses keeps the loop from
        // running for ever if it does not get there.
        for (var i = 0; i < 40 && FocusNavigator.Current?.Focused?.Node != Groups.ButtonOf(1); i++)
        {
            game.Host.PressKey(Key.Tab);
            game.Host.Step(HomeFixture.Frame);
        }

        for (var i = 0; i < 20; i++)
        {
            game.Host.PressKey(Key.Down);
            game.Host.Step(HomeFixture.Frame);
            var focused = FocusNavigator.Current!.Focused!.Node;
            Assert.True(Viewport.ContainsScreenPoint(focused.GetComponent<RectTransform>()!.ScreenCenter()), focused.Name + " is out of view");
        }
        AssertCardsMatchTheView();
        // The group comes from the card's place in the list, since the focused node itself may
        // have stood for another group earlier. At most 16 cards exist on arrival, so a group
        // above 20 proves that the focus went past them.
        var group = Groups.firstGroup + Groups.groupObjects.IndexOf(FocusNavigator.Current!.Focused!.Node);
        Assert.True(group > 20, $"the focus stopped at group {group}");

        game.Host.PressKey(Key.Enter);
        Assert.True(game.Host.StepUntil(() => SceneManager.ActiveScene!.Index == GameScenes.Levels, 200, HomeFixture.Frame));
        Assert.Equal(group, Prefs.CurrentGroup);
    }
}
