using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Wordloom.Engine.Physics;

public static partial class Physics2D
{
    // Touching fixture contacts per collider pair: a collider made of several fixtures (a concave
    // polygon) still begins and ends touching another collider once.
    private static readonly Dictionary<(int, int), int> touching = [];
    private static readonly List<ContactEvent> pending = [];
    private static readonly List<ContactEvent> delivering = [];

    // Pairs whose contact ended only because a collider was rebuilt in place (a new size or a scale
    // tween). If they touch again during the next step nothing is reported; otherwise the end is.
    private static readonly List<ContactEvent> suspended = [];
    private static int reshaping;

    internal static void BeginReshape() => reshaping++;

    internal static void EndReshape() => reshaping--;

    private static (int, int) PairKey(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    private static bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
            return true;
        var key = PairKey(a, b);
        touching.TryGetValue(key, out var count);
        touching[key] = count + 1;
        if (count == 0 && !ResumeSuspended(key))
            pending.Add(Describe(contact, a, b, isEnter: true));
        return true;
    }

    private static void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
            return;
        var key = PairKey(a, b);
        if (!touching.TryGetValue(key, out var count))
            return;
        if (count > 1)
        {
            touching[key] = count - 1;
            return;
        }
        touching.Remove(key);
        var ended = Describe(contact, a, b, isEnter: false);
        if (reshaping > 0)
            suspended.Add(ended);
        else
            pending.Add(ended);
    }

    private static bool ResumeSuspended((int, int) key)
    {
        for (var i = 0; i < suspended.Count; i++)
        {
            if (PairKey(suspended[i].A, suspended[i].B) != key)
                continue;
            suspended.RemoveAt(i);
            return true;
        }
        return false;
    }

    private static ContactEvent Describe(Contact contact, Collider2D a, Collider2D b, bool isEnter)
    {
        var fixtureA = contact.FixtureA;
        var fixtureB = contact.FixtureB;
        var isTrigger = fixtureA.IsSensor || fixtureB.IsSensor;
        var point = Vector2.Zero;
        var normal = Vector2.Zero;
        if (!isTrigger && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out var n, out nkast.Aether.Physics2D.Common.FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            normal = PhysicsMath.ToNumerics(n);
            point = PhysicsMath.ToNumerics(points[0]);
            if (contact.Manifold.PointCount > 1)
                point = (point + PhysicsMath.ToNumerics(points[1])) * 0.5f;
        }
        else
        {
            // Sensors have no contact points: the midpoint of the two bodies stands for the place.
            point = (PhysicsMath.ToNumerics(fixtureA.Body.WorldCenter) + PhysicsMath.ToNumerics(fixtureB.Body.WorldCenter)) * 0.5f;
        }
        var at = PhysicsMath.ToAether(point);
        var relative = PhysicsMath.ToNumerics(fixtureB.Body.GetLinearVelocityFromWorldPoint(at))
            - PhysicsMath.ToNumerics(fixtureA.Body.GetLinearVelocityFromWorldPoint(at));
        return new ContactEvent(isEnter, isTrigger, a, fixtureA.Body.Tag as Rigidbody2D, b, fixtureB.Body.Tag as Rigidbody2D,
            point, normal, relative);
    }

    private static void FlushSuspendedContacts()
    {
        if (suspended.Count == 0)
            return;
        pending.AddRange(suspended);
        suspended.Clear();
    }

    private static void DeliverContacts()
    {
        if (pending.Count == 0)
            return;
        // Handlers may destroy nodes, which ends more contacts; those wait for the next step.
        delivering.AddRange(pending);
        pending.Clear();
        try
        {
            foreach (var e in delivering)
                ContactDelivery.Deliver(e);
        }
        finally
        {
            delivering.Clear();
        }
    }

    private static void ClearContacts()
    {
        touching.Clear();
        pending.Clear();
        delivering.Clear();
        suspended.Clear();
        reshaping = 0;
    }
}
