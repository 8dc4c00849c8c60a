/*
 * Covers the swipe over the letter wheel, from the slots a finger touches to the word that is
 * judged on release. The constructor opens a level whose wheel reads T, E, A, M, N in slots 0 to
 * 4, and Hold and Swipe take those slot numbers. LineDrawer keeps the selected slots, and the
 * preview shows the letters they stand for. The last two tests call its geometry methods directly
 * with made-up points.
 */
using System.Numerics;
using Wordloom.Tests.Services.Audio;
using Wordloom.WordLink;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.WordLink;

public sealed class SwipeTests : IDisposable
{
    private readonly WordLinkLevel level = new();

    public SwipeTests()
    {
        level.WriteLevel(1, "TEAMN", "TEAM|TEN", "TEA|NET");
        level.Open();
    }

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Turns the selected slots into letters through the wheel's present order, so it stays right
    /// after a shuffle.
    /// </summary>
    private static string Selected => string.Concat(LineDrawer.instance!.currentIndexes.Select(s => Wheel.panWord[s]));

    [Fact]
    public void Going_back_onto_the_second_to_last_letter_takes_the_last_one_off()
    {
        // T, E, A and then back onto E, the second-to-last letter, which removes A.
        level.Hold(0, 1, 2, 1);
        Assert.Equal("TE", Selected);
        Assert.Equal("TE", Preview.GetText());
        Assert.Equal(Preview.text!.PreferredWidth + 50f, Preview.backgroundRT!.Size.X, 3);

        // Back onto T from T, E, A: T is not the second-to-last, so nothing changes.
        level.Hold(0, 1, 2, 0);
        Assert.Equal("TEA", Selected);

        // One letter left can no longer be taken off.
        level.Hold(0, 1, 2, 1, 0, 0);
        Assert.Equal("T", Selected);
    }

    [Fact]
    public void Every_letter_taken_or_given_back_sounds_a_tone()
    {
        EffectListener.ListenToSwipeTones();
        level.Hold(0, 1, 2, 1);
        // Three letters taken and one given back make four tones.
        Assert.Equal(4, Heard);

        // Resting on a letter sounds nothing more.
        level.Release();
        level.Hold(0, 0, 0);
        // The two extra visits to slot 0 are silent, so only one tone joins the earlier four.
        Assert.Equal(5, Heard);
    }

    [Fact]
    public void The_release_sends_the_word_and_the_line_disappears()
    {
        level.Hold(0, 1, 4);
        var line = LineDrawer.instance!.lineRenderer!;
        // Two letters and the finger off the last one: (n + 2) · 8 smoothed points, the last on the finger.
        Assert.Equal((3 + 2) * 8, line.PositionCount);

        level.Release();
        Assert.Equal(0, line.PositionCount);
        Assert.Empty(LineDrawer.instance.currentIndexes);
        Assert.True(Slot("TEN").IsShown());
        // The background keeps the colour of the verdict after the release, which is how the tests
        // tell a right word from a wrong one.
        Assert.Equal(Preview.answerColor, Preview.backgroundRT!.Node.GetComponent<Engine.Ui.Image>()!.Color);
    }

    [Fact]
    public void A_one_letter_tap_is_judged_like_any_word()
    {
        level.Listen(9);
        // Slot 3 holds M, which is no answer, so the wrong colour follows.
        level.Swipe(3);
        Assert.Equal("M", Preview.GetText());
        Assert.Equal(1, Heard);
        Assert.Equal(Preview.wrongColor, Preview.backgroundRT!.Node.GetComponent<Engine.Ui.Image>()!.Color);
    }

    [Fact]
    public void After_a_shuffle_the_same_path_spells_the_letters_now_there()
    {
        Wheel.Shuffle();
        level.Step(0.2f);
        level.Hold(0, 1, 2);
        // A path names places on the wheel and not letters, so slots 0 to 2 spell the first three
        // letters of the new order.
        Assert.Equal(Wheel.panWord[..3], Preview.GetText());
        Assert.NotEqual("TEAMN", Wheel.panWord);
    }

    [Fact]
    public void The_selected_letters_light_up_except_under_a_dialog()
    {
        // Reads the lights in slot order by way of the indexes, so the result lines up with the
        // path given to Hold.
        bool[] Lit() => [.. Enumerable.Range(0, 5).Select(s => Wheel.letterTexts[Wheel.indexes[s]].Find("Lit")!.ActiveSelf)];

        level.Hold(3, 4);
        level.Host.Step(Frame);
        Assert.Equal([false, false, false, true, true], Lit());
        level.Release();
        level.Host.Step(Frame);
        Assert.All(Lit(), Assert.False);

        // With the dialog open, the same path must light nothing and the line must not be drawn.
        Controller.OnPauseDialogClick();
        level.Hold(3, 4);
        level.Host.Step(Frame);
        Assert.All(Lit(), Assert.False);
        Assert.False(LineDrawer.instance!.lineRenderer!.Enabled);
    }

    [Fact]
    public void The_nearest_slot_decides_and_ties_go_to_the_lower_number()
    {
        var drawer = LineDrawer.instance!;
        List<Vector3> slots = [new(1, 0, 90), new(-1, 0, 90), new(0, 3, 90)];
        // The point is 1 away from both slot 0 and slot 1, and the lower number wins. At x = -0.2
        // the distances are 1.2 and 0.8, so slot 1 is nearer. An empty list gives -1.
        Assert.Equal(0, drawer.GetNearestPosition(new Vector3(0, 0, 90), slots));
        Assert.Equal(1, drawer.GetNearestPosition(new Vector3(-0.2f, 0, 90), slots));
        Assert.Equal(-1, drawer.GetNearestPosition(Vector3.Zero, []));
    }

    [Fact]
    public void The_smoothed_line_passes_through_every_point_and_ends_on_the_last()
    {
        List<Vector3> points = [new(0, 0, 90), new(1, 1, 90), new(2, 0, 90)];
        var smooth = LineDrawer.instance!.GetSmoothPoints(points, 8);
        // (3 + 2) · 8 = 40 points. The first of them already lies past the starting point, so
        // callers cannot expect the curve to begin exactly there.
        Assert.Equal(40, smooth.Count);
        Assert.NotEqual(points[0], smooth[0]);
        Assert.Equal(points[2].X, smooth[^1].X, 4);
        Assert.Contains(smooth, p => Vector3.Distance(p, points[1]) < 1e-4f);
        // A single point has no curve and comes back unchanged.
        Assert.Equal([points[0]], LineDrawer.instance.GetSmoothPoints([points[0]], 8));
    }
}
