using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Wordloom.Engine.Physics;

/// <summary>
/// The one 2D physics world. The game loop calls <see cref="Step"/> once per fixed step, right after
/// every component's <c>FixedUpdate</c>, so a velocity set in <c>FixedUpdate</c> is what the step
/// integrates. A step runs in this order:
/// <list type="number">
/// <item>colliders follow their nodes (new, reshaped, moved under their body, reparented);</item>
/// <item>bodies whose node was moved by code are teleported there; drag is applied once;</item>
/// <item>the step is cut into sub-steps, enough that no body travels further than about half the
/// thinnest collider in one sub-step (see <see cref="DefaultMaxTravelPerSubStep"/>), so a fast wheel's pegs
/// cannot skip a thin pointer; a world whose colliders all belong to one body is stepped whole;</item>
/// <item>bodies write their position and rotation back to their nodes;</item>
/// <item>contact notices gathered during the sub-steps are delivered, in the order they happened.</item>
/// </list>
/// Units: positions in world units, angles in degrees counter-clockwise, angular velocities in
/// degrees per second.
/// </summary>
public static partial class Physics2D
{
    /// <summary>The gravity a fresh world starts with, in world units per second squared.</summary>
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    /// <summary>Sub-steps one fixed step may be cut into at most.</summary>
    public const int DefaultMaxSubSteps = 64;

    /// <summary>Distance a body may travel in one sub-step at most, before thin colliders lower it.</summary>
    public const float DefaultMaxTravelPerSubStep = 0.05f;

    // Below this a sub-step would be so short that the cap on sub-steps decides anyway.
    private const float MinTravelPerSubStep = 0.002f;

    private static World world = null!;
    private static Body ground = null!;
    private static Vector2 gravity;
    private static int maxSubSteps;
    private static float maxTravelPerSubStep;
    private static bool stepping;

    static Physics2D() => Reset();

    /// <summary>Gravity in world units per second squared; (0, -9.81) by default.</summary>
    public static Vector2 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            world.Gravity = PhysicsMath.ToAether(value);
        }
    }

    /// <summary>Most sub-steps one fixed step is cut into (at least 1).</summary>
    public static int MaxSubSteps
    {
        get => maxSubSteps;
        set => maxSubSteps = Math.Max(1, value);
    }

    /// <summary>Number of sub-steps the last <see cref="Step"/> used (0 before the first step).</summary>
    public static int LastSubStepCount { get; private set; }

    internal static World World => world;

    /// <summary>A static body at the origin that the axle pins of frozen bodies hang on.</summary>
    internal static Body Ground => ground;

    /// <summary>Bodies in the world, not counting the ground.</summary>
    internal static int BodyCount => world.BodyList.Count - 1;

    /// <summary>
    /// Advances the world by <paramref name="deltaTime"/> seconds (the fixed step, 0.02 s): call it
    /// once per fixed step after the components' <c>FixedUpdate</c>. Contact notices are delivered
    /// before it returns. A non-positive or non-finite step does nothing.
    /// </summary>
    public static void Step(float deltaTime)
    {
        if (!(deltaTime > 0f) || !float.IsFinite(deltaTime))
            return;
        if (stepping)
            throw new InvalidOperationException("The physics world cannot be stepped from inside a physics step or a contact notice.");
        stepping = true;
        try
        {
            DropDestroyed();
            foreach (var collider in colliders)
                collider.Sync();
            foreach (var body in bodies)
                body.PrepareStep(deltaTime);

            var subSteps = CountSubSteps(deltaTime);
            LastSubStepCount = subSteps;
            var h = deltaTime / subSteps;
            for (var i = 0; i < subSteps; i++)
            {
                foreach (var body in bodies)
                    body.BeforeSubStep();
                world.Step(h);
                foreach (var body in bodies)
                    body.AfterSubStep();
            }

            foreach (var body in bodies)
                body.FinishStep();
            FlushSuspendedContacts();
            DeliverContacts();
        }
        finally
        {
            stepping = false;
        }
    }

    /// <summary>
    /// Starts over with an empty world and default settings (tests, a fresh host). Bodies and colliders
    /// of components still alive are dropped; they rebuild theirs when they are next enabled.
    /// Destroyed nodes need no reset: their components leave the world when they are destroyed.
    /// </summary>
    public static void Reset()
    {
        foreach (var collider in colliders)
            collider.ForgetSimulation();
        foreach (var body in bodies)
            body.ForgetSimulation();
        bodies.Clear();
        colliders.Clear();
        ClearContacts();
        thinnest = float.PositiveInfinity;
        thinnestDirty = true;
        stepping = false;

        gravity = DefaultGravity;
        maxSubSteps = DefaultMaxSubSteps;
        maxTravelPerSubStep = DefaultMaxTravelPerSubStep;
        LastSubStepCount = 0;

        world = new World(new PairSortingBroadPhase()) { Gravity = PhysicsMath.ToAether(gravity) };
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        ground = world.CreateBody(default, 0f, BodyType.Static);
    }
}
