/*
 * Swipes a new answer, the same answer again and a wrong word on one headless level, and checks
 * that the three verdicts can be told apart. The order of Words matters, since TEN only counts as
 * already found after the first swipe has been accepted. One test reads the mark, its icon and the
 * preview's motion. The other draws a frame after each swipe, samples the box colour and compares
 * the samples in pairs.
 */
using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Raylib;
using Wordloom.Icons;
using Wordloom.Tests.EndToEnd;
using Wordloom.WordLink;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.WordLink;

public sealed class VerdictTests : IDisposable
{
    // Clearly apart at a glance; 2.3 is the least difference anyone can see side by side.
    private const float LeastDifference = 15f;

    private readonly WordLinkLevel level = new();

    public void Dispose() => level.Dispose();

    private static VerdictMark Mark => Preview.verdictMark!;

    private void Open()
    {
        // TEAMN also holds the letters of MEN, so that swipe really reaches the judging; SwipeWord
        // would throw for a letter the wheel lacks.
        level.WriteLevel(1, "TEAMN", "TEAM|TEN");
        level.Open();
    }

    // A new answer, the same answer again, and a word the level does not take.
    private static readonly (string Word, PreviewVerdict Verdict)[] Words =
        [("TEN", PreviewVerdict.Right), ("TEN", PreviewVerdict.AlreadyFound), ("MEN", PreviewVerdict.Wrong)];

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // reduced motion: no pulse and no shake, the shapes still tell the verdicts apart
    public void Each_verdict_has_its_own_shape_whatever_the_motion(float motion)
    {
        Open();
        Motion.Strength = motion;
        var icons = new HashSet<IconKind>();
        foreach (var (word, verdict) in Words)
        {
            level.SwipeWord(word);
            Assert.Equal(verdict, Mark.Shown);
            Assert.True(Mark.badge!.ActiveInHierarchy);
            icons.Add(((GameIcon)Mark.icon!.Sprite!.Icon!).Kind);
            if (verdict == PreviewVerdict.AlreadyFound)
            {
                // The pulse is looked at halfway through. With motion 0 the same assertion demands
                // that the scale stays at or below 1.05.
                level.Step(VerdictMark.PulseSeconds / 2f);
                Assert.Equal(motion > 0f, Preview.content!.LocalScale.X > 1.05f);
            }
            if (verdict == PreviewVerdict.Wrong)
                Assert.Equal(motion > 0f, Preview.wrongShake!.IsShaking);
            level.Step(1f);
        }
        // The set drops repeats, so a count of three means no two verdicts share an icon.
        Assert.Equal(3, icons.Count);
    }

    [Fact]
    public void The_rendered_verdict_colours_stay_apart_for_protanopia_and_deuteranopia()
    {
        Open();
        var seen = new List<(byte, byte, byte)>();
        foreach (var (word, _) in Words)
        {
            level.SwipeWord(word);
            // Sampled one frame after the release, before the following second can change the box.
            seen.Add(BoxColour());
            level.Step(1f);
        }

        foreach (var (name, deficiency) in new (string, Matrix4x4?)[] { ("normal vision", null), ("protanopia", ColourVision.Protanopia), ("deuteranopia", ColourVision.Deuteranopia) })
        {
            // Starting b after a compares each pair once: (0,1), (0,2) and (1,2) for the three
            // samples.
            for (var a = 0; a < seen.Count; a++)
            {
                for (var b = a + 1; b < seen.Count; b++)
                {
                    var difference = ColourVision.DeltaE(ColourVision.Seen(seen[a], deficiency), ColourVision.Seen(seen[b], deficiency));
                    Assert.True(difference >= LeastDifference,
                        $"{Words[a].Verdict} and {Words[b].Verdict} differ by only ΔE {difference:F1} with {name}");
                }
            }
        }
    }

    // The colour drawn inside the preview box, beside the word, in the frame just drawn.
    private static (byte, byte, byte) BoxColour()
    {
        var sampler = new CanvasSampler(new RaylibHostOptions().CanvasColor);
        HeadlessHost.Draw(sampler);
        Span<Vector3> corners = stackalloc Vector3[4];
        Preview.backgroundRT!.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal, which is enough for the middle height and both side edges.
        var left = Camera.Main.WorldToRender(corners[0]);
        var right = Camera.Main.WorldToRender(corners[2]);
        var y = (left.Y + right.Y) / 2f;
        // Scans inwards from the left edge: a box from 100 to 300 is tried at 108, 110 and so on
        // up to 298, until a point is clear of text.
        for (var x = Math.Min(left.X, right.X) + 8f; x < Math.Max(left.X, right.X); x += 2f)
        {
            var p = new Vector2(x, y);
            if (!sampler.NearText(p, 3f))
                return sampler.ColorAt(p);
        }
        // Failing here keeps a letter's colour from being compared as if it were the box's.
        throw new InvalidOperationException("no place in the preview box clear of its text");
    }
}
