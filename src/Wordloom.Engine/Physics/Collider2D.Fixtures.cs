using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Wordloom.Engine.Physics;

public abstract partial class Collider2D
{
    private List<Fixture> fixtures = [];
    private List<Shape> built = [];
    private Body? host;
    private Rigidbody2D? hostRigidbody;
    private Body? ownBody;
    private Matrix3x2 builtMatrix;
    private bool builtTrigger;
    private bool shapeDirty = true;
    private Vector2 ownSyncedPosition;
    private float ownSyncedRotation;

    /// <summary>Number that tells collider pairs apart, given when the collider joins the world.</summary>
    internal int Id { get; private set; }

    /// <summary>The smallest width of the shape in world units, as last built.</summary>
    internal float Thickness { get; private set; } = float.PositiveInfinity;

    internal bool HasFixtures => fixtures.Count > 0;

    /// <summary>
    /// Adds the solver shapes of this collider, mapped into body space by <paramref name="toBody"/>
    /// (which includes the nodes' scale). A degenerate shape (zero size) adds nothing.
    /// </summary>
    internal abstract void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>
    /// Moves and sizes the shapes of the fixtures already built (<paramref name="fixtures"/>, in building order) to
    /// <paramref name="toBody"/>, as <see cref="BuildShapes"/> would make them; false, with nothing changed, when
    /// they must be built again instead (the default).
    /// </summary>
    internal virtual bool ReshapeInPlace(in Matrix3x2 toBody, IReadOnlyList<Fixture> fixtures) => false;

    /// <inheritdoc />
    protected internal override void Awake() => Join();

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Join();
        shapeDirty = true;
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        RemoveFixtures(reshape: false);
        DropOwnBody();
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        ForgetSimulation();
        Physics2D.Unregister(this);
    }

    /// <inheritdoc />
    protected internal override void OnCloned()
    {
        fixtures = [];
        built = [];
        host = null;
        hostRigidbody = null;
        ownBody = null;
        shapeDirty = true;
        Id = 0;
        Thickness = float.PositiveInfinity;
    }

    private void Join()
    {
        if (Id == 0)
            Id = Physics2D.Register(this);
    }

    internal void ForgetSimulation()
    {
        RemoveFixtures(reshape: false);
        DropOwnBody();
        Id = 0;
    }

    /// <summary>Before a step: attach to the right body and rebuild the fixtures if anything changed.</summary>
    internal void Sync()
    {
        if (!IsActiveAndEnabled)
        {
            RemoveFixtures(reshape: false);
            DropOwnBody();
            return;
        }
        var owner = FindOwner();
        Body target;
        Matrix3x2 toBody;
        if (owner != null)
        {
            target = owner.Body!;
            toBody = PhysicsMath.ToBodySpace(Node, owner.Node);
        }
        else
        {
            target = EnsureOwnBody();
            toBody = PhysicsMath.ToBodySpace(Node, Node);
        }
        if (target == host && toBody == builtMatrix && !shapeDirty)
            return;
        if (target == host && builtTrigger == isTrigger && Reshape(target, toBody))
            return;
        RemoveFixtures(reshape: target == host && builtTrigger == isTrigger);
        if (owner != null)
            DropOwnBody();
        Build(target, owner, toBody);
    }

    private Rigidbody2D? FindOwner()
    {
        for (var n = Node; n != null; n = n.Parent)
        {
            var body = n.GetComponent<Rigidbody2D>();
            if (body?.Body != null)
                return body;
        }
        return null;
    }

    private Body EnsureOwnBody()
    {
        var p = Node.Position;
        var r = Node.Rotation;
        if (ownBody == null)
        {
            ownBody = Physics2D.World.CreateBody(new AVector2(p.X, p.Y), r * PhysicsMath.DegToRad, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        }
        else if ((p.X != ownSyncedPosition.X || p.Y != ownSyncedPosition.Y || r != ownSyncedRotation)
                 && float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(r))
        {
            ownBody.SetTransform(new AVector2(p.X, p.Y), r * PhysicsMath.DegToRad);
        }
        ownSyncedPosition = new Vector2(p.X, p.Y);
        ownSyncedRotation = r;
        return ownBody;
    }

    private void DropOwnBody()
    {
        if (ownBody == null)
            return;
        if (host == ownBody)
            RemoveFixtures(reshape: false);
        ownBody.World?.Remove(ownBody);
        ownBody = null;
    }

    private void Build(Body target, Rigidbody2D? owner, in Matrix3x2 toBody)
    {
        built.Clear();
        BuildShapes(toBody, built);
        foreach (var shape in built)
        {
            var fixture = target.CreateFixture(shape);
            fixture.IsSensor = isTrigger;
            fixture.Friction = SurfaceFriction;
            fixture.Restitution = 0f;
            fixture.Tag = this;
            fixtures.Add(fixture);
        }
        built.Clear();
        host = target;
        hostRigidbody = owner;
        builtTrigger = isTrigger;
        Built(toBody);
    }

    // The fixtures now stand for the shape under `toBody`: their thickness and the owner's mass follow.
    private void Built(in Matrix3x2 toBody)
    {
        var thickness = float.PositiveInfinity;
        foreach (var fixture in fixtures)
            thickness = MathF.Min(thickness, ShapeGeometry.Thickness(fixture.Shape));
        builtMatrix = toBody;
        shapeDirty = false;
        Thickness = thickness;
        hostRigidbody?.MarkMassDirty();
        Physics2D.MarkThicknessDirty();
    }

    // A collider under a node that grows or shrinks (a dialog popping in) changes its fixtures' shapes where
    // they are, frame after frame, instead of making new fixtures for each: its contacts go on as they were.
    private bool Reshape(Body target, in Matrix3x2 toBody)
    {
        if (fixtures.Count == 0 || !ReshapeInPlace(toBody, fixtures))
            return false;
        // Where the body already is: its fixtures' bounds in the broad phase are made again from the new shapes.
        var position = target.Position;
        target.SetTransformIgnoreContacts(ref position, target.Rotation);
        // What rests on the shapes is woken, as a fixture made anew wakes it: asleep, it would not feel them grow.
        for (var edge = target.ContactList; edge != null; edge = edge.Next)
            edge.Other.Awake = true;
        if (target.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static)
            target.Awake = true;
        Built(toBody);
        return true;
    }

    private void RemoveFixtures(bool reshape)
    {
        if (fixtures.Count > 0 && host?.World != null)
        {
            if (reshape)
                Physics2D.BeginReshape();
            try
            {
                foreach (var fixture in fixtures)
                    host.Remove(fixture);
            }
            finally
            {
                if (reshape)
                    Physics2D.EndReshape();
            }
        }
        if (fixtures.Count > 0)
            Physics2D.MarkThicknessDirty();
        fixtures.Clear();
        hostRigidbody?.MarkMassDirty();
        host = null;
        hostRigidbody = null;
    }
}
