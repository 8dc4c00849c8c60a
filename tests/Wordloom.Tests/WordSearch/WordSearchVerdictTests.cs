/*
 * Checks how the word-search scene answers a selection that finds nothing new: a word selected
 * again pulses the capsule it already has, and a run of letters that is no board word gets a
 * refused line whose colour must stay apart from the capsule colours. Both tests begin with
 * OpenCat, drive selections through the shared level and read the outcome from the static Manager,
 * Grid and Capsules. The colour test goes through RenderedColour, so it compares colours as drawn
 * on the canvas.
 */
using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Raylib;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Tests.EndToEnd;
using Wordloom.Tests.WordLink;
using Wordloom.WordSearch;
using static Wordloom.Tests.WordSearch.WordSearchLevel;

namespace Wordloom.Tests.WordSearch;

public sealed class WordSearchVerdictTests : IDisposable
{
    // Clearly apart at a glance; 2.3 is the least difference anyone can see side by side.
    private const float LeastDifference = 15f;

    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each gets its own host and
    /// temporary boards, released by Dispose.
    /// </summary>
    private readonly WordSearchLevel level = new();

    public void Dispose() => level.Dispose();

    private void OpenCat()
    {
        // The board has to exist before Open loads the scene. CAT lies in row 0, columns 0 to 2;
        // the rest is filler.
        level.WriteBoard(1, ["a1 a2 a3 _ _", "_ _ _ _ _", "_ _ _ _ _", "_ _ _ _ _", "_ _ _ _ _"], "CAT");
        level.Open();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // reduced motion: no swell, but the capsule still blinks and no refused line shows
    public void A_word_found_again_pulses_its_own_capsule_instead_of_the_refused_line(float motion)
    {
        OpenCat();
        Motion.Strength = motion;
        level.Select(0, 0, 0, 2);
        var capsule = Assert.Single(Capsules());
        var (restScale, restColour) = (capsule.Node.LocalScale, capsule.Color);

        // The same three cells from T back to C: the reversed selection must count as the same
        // word, leaving one entry and one capsule.
        level.Select(0, 2, 0, 0);
        Assert.Equal(["CAT"], Manager.ActiveBoard!.foundWords);
        Assert.Same(capsule, Assert.Single(Capsules()));
        Assert.Null(Grid.LastMiss);
        var pulse = capsule.Node.GetComponent<FoundPulse>()!;
        Assert.True(pulse.IsPulsing);

        level.Step(FoundPulse.PulseSeconds / 4f);
        Assert.Equal(motion > 0f, capsule.Node.LocalScale.Y > restScale.Y * 1.1f);
        Assert.Equal(restScale.X, capsule.Node.LocalScale.X, 4);
        Assert.True(capsule.Color.A < restColour.A * 0.6f, "the capsule blinks whatever the motion");

        // With the quarter already stepped this makes 1.25 pulse lengths, so the pulse must have
        // ended and put back the exact scale and colour.
        level.Step(FoundPulse.PulseSeconds);
        Assert.False(pulse.IsPulsing);
        Assert.Equal(restScale, capsule.Node.LocalScale);
        Assert.Equal(restColour, capsule.Color);
    }

    [Fact]
    public void The_rendered_refused_line_stays_apart_from_every_capsule_for_protanopia_and_deuteranopia()
    {
        OpenCat();
        // Row 1 holds only filler, so this selection is refused and leaves a LastMiss to measure.
        level.Select(1, 0, 1, 2);
        var miss = RenderedColour(Grid.LastMiss!.Capsule);
        level.Step(1f);
        level.Select(0, 0, 0, 2);
        var capsule = Assert.Single(Capsules());

        foreach (var colour in WordSearchLook.CapsuleColors)
        {
            capsule.Color = colour;
            var found = RenderedColour(capsule);
            foreach (var (name, deficiency) in new (string, Matrix4x4?)[] { ("normal vision", null), ("protanopia", ColourVision.Protanopia), ("deuteranopia", ColourVision.Deuteranopia) })
            {
                var difference = ColourVision.DeltaE(ColourVision.Seen(found, deficiency), ColourVision.Seen(miss, deficiency));
                Assert.True(difference >= LeastDifference,
                    $"the capsule {colour} and the refused line differ by only ΔE {difference:F1} with {name}");
            }
        }
    }

    // The colour drawn on the capsule's middle line, clear of its letters, in a frame drawn now.
    private static (byte, byte, byte) RenderedColour(Image capsule)
    {
        var sampler = new CanvasSampler(new RaylibHostOptions().CanvasColor);
        HeadlessHost.Draw(sampler);
        Span<Vector3> corners = stackalloc Vector3[4];
        capsule.RectTransform.GetWorldCorners(corners);
        var from = Camera.Main.WorldToRender((corners[0] + corners[1]) / 2f);
        var to = Camera.Main.WorldToRender((corners[2] + corners[3]) / 2f);
        var length = Vector2.Distance(from, to);
        // Samples every 2 units, keeping 8 clear of both ends: a length of 100 tries 8, 10 and so
        // on to 90. A length of 16 or less tries nothing and ends in the exception.
        for (var d = 8f; d < length - 8f; d += 2f)
        {
            var p = Vector2.Lerp(from, to, d / length);
            if (!sampler.NearText(p, 3f))
                return sampler.ColorAt(p);
        }
        throw new InvalidOperationException("no place on the capsule clear of its letters");
    }
}
