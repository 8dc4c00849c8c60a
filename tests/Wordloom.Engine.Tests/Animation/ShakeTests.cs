/*
 * Tests that a shake moves a node only for a while and leaves no trace in its position. The
 * constructor puts a node at (5, 7, 0) in an empty scene and adds the Shake, and the tests step
 * the headless host frame by frame. They check the swing against Motion.Strength and the resting
 * place after the shake runs out, is stopped or is hidden.
 */
using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;

namespace Wordloom.Engine.Tests.Animation;

public sealed class ShakeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node node;
    private readonly Shake shake;

    public ShakeTests()
    {
        SceneManager.Register(0, "shake", _ => { });
        host.LoadScene(0);
        node = SceneManager.ActiveScene!.CreateRoot("box");
        node.LocalPosition = new Vector3(5, 7, 0);
        shake = node.AddComponent<Shake>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Samples every 0.01 s, since the swing peaks between start and end, and measures X only, from
    /// the starting value of 5.
    /// </summary>
    private float MostAway(float seconds)
    {
        var most = 0f;
        for (var t = 0f; t < seconds; t += 0.01f)
        {
            host.Step(0.01f);
            most = Math.Max(most, MathF.Abs(node.LocalPosition.X - 5));
        }
        return most;
    }

    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(0.5f, 4f)]
    [InlineData(0f, 0f)]
    public void A_shake_swings_as_far_as_motion_allows_and_ends_in_place(float motion, float atLeast)
    {
        Motion.Strength = motion;
        shake.Play();
        var most = MostAway(shake.Duration + 0.1f);

        // The upper bound scales with the motion setting; the floor of 0.01 leaves a sliver of
        // tolerance when motion is 0.
        Assert.InRange(most, atLeast, shake.Amplitude * Math.Max(motion, 0.01f));
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector3(5, 7, 0), node.LocalPosition);
    }

    [Fact]
    public void A_node_moved_while_shaking_settles_where_it_was_moved_to()
    {
        shake.Play();
        host.Step(0.05f);
        // Added to the current, shaken position. Stop must take away only the shake's own offset,
        // leaving 5 + 100 and 7 + 20.
        node.LocalPosition += new Vector3(100, 0, 0);
        host.Step(0.05f);
        node.LocalPosition += new Vector3(0, 20, 0);
        shake.Stop();
        Assert.Equal(new Vector3(105, 27, 0), node.LocalPosition);
    }

    [Fact]
    public void Hiding_the_node_ends_the_shake_in_place()
    {
        shake.Play();
        host.Step(0.03f);
        node.SetActive(false);
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector3(5, 7, 0), node.LocalPosition);
    }
}
