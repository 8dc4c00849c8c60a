namespace Wordloom.Engine.Physics;

public static partial class Physics2D
{
    // Kept in creation order, so every step walks them the same way and runs are repeatable.
    private static readonly List<Rigidbody2D> bodies = [];
    private static readonly List<Collider2D> colliders = [];
    private static int nextColliderId;

    internal static void Register(Rigidbody2D body)
    {
        if (!bodies.Contains(body))
            bodies.Add(body);
    }

    internal static void Unregister(Rigidbody2D body) => bodies.Remove(body);

    internal static int Register(Collider2D collider)
    {
        if (!colliders.Contains(collider))
            colliders.Add(collider);
        thinnestDirty = true;
        return ++nextColliderId;
    }

    internal static void Unregister(Collider2D collider)
    {
        colliders.Remove(collider);
        thinnestDirty = true;
    }

    // A component destroyed without its destroy notice (never created, or torn down by a reset of
    // the scene registry) must not keep a body in the world.
    private static void DropDestroyed()
    {
        for (var i = colliders.Count - 1; i >= 0; i--)
        {
            if (!colliders[i].IsDestroyed)
                continue;
            colliders[i].ForgetSimulation();
            colliders.RemoveAt(i);
            thinnestDirty = true;
        }
        for (var i = bodies.Count - 1; i >= 0; i--)
        {
            if (!bodies[i].IsDestroyed)
                continue;
            bodies[i].ForgetSimulation();
            bodies.RemoveAt(i);
        }
    }
}
