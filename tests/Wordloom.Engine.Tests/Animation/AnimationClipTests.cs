/*
 * Checks how animation clips store keys, sample them and write the result to nodes. The first two
 * tests sample a track directly; the others attach an Animator through Playing and step it by hand
 * with Animators.Tick, then read the node's scale, position or GroupAlpha. Track paths are
 * relative to the node that holds the animator, and an empty path means that node itself.
 */
using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;

namespace Wordloom.Engine.Tests.Animation;

public sealed class AnimationClipTests : AnimationFixture
{
    // One state that plays the clip from the start, so a step of t samples the clip at t.
    private Animator Playing(Node node, AnimationClip clip)
    {
        var c = new AnimatorController();
        c.AddState("Play", clip);
        return node.AddComponent<Animator>(a => a.Controller = c);
    }

    /// <summary>
    /// Smooth follows 3t² − 2t³: at 0.25 that is 0.1875 − 0.03125 = 0.15625. Step holds the earlier
    /// key until the next one is reached, so 0.75 still gives 0. Times −1 and 2 lie outside the
    /// keys and give the first and last values.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Linear, 0.25f, 0.25f)]
    [InlineData(KeyInterpolation.Smooth, 0.25f, 0.15625f)]
    [InlineData(KeyInterpolation.Smooth, 0.5f, 0.5f)]
    [InlineData(KeyInterpolation.Step, 0.75f, 0f)]
    [InlineData(KeyInterpolation.Linear, -1f, 0f)]
    [InlineData(KeyInterpolation.Linear, 2f, 1f)]
    public void Tracks_blend_between_keys_by_their_interpolation_and_hold_the_end_keys_outside(
        KeyInterpolation interpolation, float time, float expected)
    {
        var clip = new AnimationClip("c");
        var track = clip.AddAlpha("", interpolation).Key(0f, 0f).Key(1f, 1f);

        Assert.Equal(expected, track.Sample(time), 5);
    }

    [Fact]
    public void Keys_are_kept_in_time_order_and_a_key_at_the_same_time_replaces_the_old_one()
    {
        var clip = new AnimationClip("c");
        // Keys go in out of order and time 1 is used twice: the list must end up as 0, 0.5, 1,
        // with 0.2 replacing 0.1. The clip's length comes from the last key, 1.
        var track = clip.AddAlpha().Key(1f, 0.1f).Key(0f, 0f).Key(1f, 0.2f).Key(0.5f, 0.05f);

        Assert.Equal([0f, 0.5f, 1f], track.Keys.Select(k => k.Time));
        Assert.Equal(0.2f, track.Sample(1f));
        Assert.Equal(1f, clip.Length);
    }

    [Fact]
    public void A_clip_drives_scale_and_alpha_on_the_node_and_below_it()
    {
        var cell = NewNode("Cell");
        var glow = cell.AddChild("Frame").AddChild("Glow");
        var clip = new AnimationClip("Show");
        clip.AddScale().Key(0f, Vector3.Zero).Key(0.2f, Vector3.One);
        clip.AddAlpha("Frame/Glow").Key(0f, 1f).Key(0.2f, 0f);
        Playing(cell, clip);

        Animators.Tick(0.1f);

        Assert.Equal(new Vector3(0.5f), cell.LocalScale);
        // The test adds no GroupAlpha to the node; the one read here comes from playing the alpha
        // track.
        Assert.Equal(0.5f, glow.GetComponent<GroupAlpha>()!.Alpha, 5);
    }

    [Fact]
    public void A_track_whose_path_is_missing_is_skipped()
    {
        var node = NewNode();
        var clip = new AnimationClip("c");
        clip.AddScale("Nowhere").Key(0f, Vector3.Zero);
        clip.AddAlpha().Key(0f, 0.25f);
        Playing(node, clip);

        Animators.Tick(0.1f);

        Assert.Equal(0.25f, node.GetComponent<GroupAlpha>()!.Alpha);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    /// <summary>
    /// The offset is added to the rest position and not written over it. Halfway, (5, 0, 0) plus
    /// (0, −5, 0) gives (5, −5, 0). The outside move of +1 in X must survive the next step, where
    /// the offset has shrunk to zero, leaving (6, 0, 0).
    /// </summary>
    [Fact]
    public void A_position_offset_moves_from_where_the_node_rests_and_adds_to_other_moves()
    {
        var dialog = NewNode("Dialog");
        var content = dialog.AddChild("Content");
        content.LocalPosition = new Vector3(5f, 0f, 0f);
        var clip = new AnimationClip("SlideIn");
        clip.AddPositionOffset("Content").Key(0f, new Vector3(0f, -10f, 0f)).Key(1f, Vector3.Zero);
        Playing(dialog, clip);

        Animators.Tick(0.5f);
        Assert.Equal(new Vector3(5f, -5f, 0f), content.LocalPosition);

        content.LocalPosition += new Vector3(1f, 0f, 0f);
        Animators.Tick(0.5f);
        Assert.Equal(new Vector3(6f, 0f, 0f), content.LocalPosition);
    }

    [Fact]
    public void A_looping_clip_wraps_and_a_clip_given_a_length_keeps_it()
    {
        var node = NewNode();
        var clip = new AnimationClip("Bob", 2f) { Loop = true };
        clip.AddScale().Key(0f, Vector3.One).Key(1f, new Vector3(2f));
        Playing(node, clip);

        // 2.5 s wraps to 0.5 s in the 2 s loop, halfway between scale 1 and 2. A 1 s loop would
        // wrap to the same time, so the Length check is what pins the given length.
        Animators.Tick(2.5f);

        Assert.Equal(2f, clip.Length);
        Assert.Equal(1.5f, node.LocalScale.X, 4);
    }
}
