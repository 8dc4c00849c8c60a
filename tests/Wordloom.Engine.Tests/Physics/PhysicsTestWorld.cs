/*
 * Gives a physics test an empty active scene and steps it by hand, with no game loop running. The
 * engine's state is static, so it is reset both before the scene is loaded and on disposal.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Physics;

namespace Wordloom.Engine.Tests.Physics;

/// <summary>A live scene and a fixed-step driver that runs FixedUpdate, then the physics step, as the game loop does.</summary>
internal sealed class PhysicsTestWorld : IDisposable
{
    public PhysicsTestWorld()
    {
        EngineState.ResetToFreshStart();
        SceneManager.Register(0, "Physics", static _ => { });
        SceneManager.LoadScene(0);
        Scene = SceneManager.ActiveScene!;
    }

    public Scene Scene { get; }

    public Node Add(string name, float x, float y, Node? parent = null)
    {
        var node = parent == null ? Scene.CreateRoot(name) : parent.AddChild(name);
        node.LocalPosition = new Vector3(x, y, 0f);
        return node;
    }

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // Repeated for each step, so that components added between two calls of Step get their
            // start too.
            World.RunStarts();
            Time.EnterFixedStep();
            try
            {
                World.RunFixedUpdates();
                Physics2D.Step(Time.FixedDeltaTime);
            }
            finally
            {
                // Runs even when a component throws, so the static Time is not left inside a fixed
                // step.
                Time.LeaveFixedStep();
            }
        }
    }

    public void Dispose() => EngineState.ResetToFreshStart();
}
