using Wordloom.Engine.Core;

namespace Wordloom.Engine.Physics;

/// <summary>Hands recorded contacts to the handler components of both sides.</summary>
internal static class ContactDelivery
{
    private static readonly List<Component> found = [];

    /// <summary>Hands one recorded contact to the trigger or collision handlers of each side.</summary>
    public static void Deliver(in ContactEvent e)
    {
        if (e.IsTrigger)
        {
            Trigger(e.A, e.BodyA, e.B, e.IsEnter);
            Trigger(e.B, e.BodyB, e.A, e.IsEnter);
            return;
        }
        Collide(e.A, e.BodyA, e.B, e.BodyB, e, -e.Normal, e.RelativeVelocity);
        Collide(e.B, e.BodyB, e.A, e.BodyA, e, e.Normal, -e.RelativeVelocity);
    }

    private static void Trigger(Collider2D own, Rigidbody2D? ownBody, Collider2D other, bool isEnter)
    {
        var handlers = Gather<ITriggerHandler2D>(own, ownBody);
        foreach (var c in handlers)
        {
            if (!c.IsActiveAndEnabled)
                continue;
            var handler = (ITriggerHandler2D)c;
            if (isEnter)
                handler.OnTriggerEnter2D(other);
            else
                handler.OnTriggerExit2D(other);
        }
    }

    private static void Collide(Collider2D own, Rigidbody2D? ownBody, Collider2D other, Rigidbody2D? otherBody,
        in ContactEvent e, System.Numerics.Vector2 normal, System.Numerics.Vector2 relative)
    {
        var handlers = Gather<ICollisionHandler2D>(own, ownBody);
        if (handlers.Length == 0)
            return;
        var collision = e.IsEnter
            ? new Collision2D(own, ownBody, other, otherBody, e.Point, normal, relative)
            : new Collision2D(own, ownBody, other, otherBody, default, default, relative);
        foreach (var c in handlers)
        {
            if (!c.IsActiveAndEnabled)
                continue;
            var handler = (ICollisionHandler2D)c;
            if (e.IsEnter)
                handler.OnCollisionEnter2D(collision);
            else
                handler.OnCollisionExit2D(collision);
        }
    }

    // Handlers sit on the collider's node and, when the collider belongs to a body further up, on
    // the body's node too. They are gathered before any is called, so a handler that adds or
    // destroys components does not disturb the walk.
    private static Component[] Gather<T>(Collider2D own, Rigidbody2D? ownBody) where T : class
    {
        found.Clear();
        Collect<T>(own.Node);
        if (ownBody != null && ownBody.Node != own.Node)
            Collect<T>(ownBody.Node);
        return found.Count == 0 ? [] : [.. found];
    }

    private static void Collect<T>(Node node) where T : class
    {
        foreach (var c in node.Components)
            if (c is T && !c.IsDestroyed)
                found.Add(c);
    }
}
