using Wordloom.Engine.Core;
using Wordloom.Engine.Physics;

namespace Wordloom.Engine.Tests.Physics;

/// <summary>Holds its body's angular velocity in every physics step, as a wheel's driven phase does.</summary>
internal sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; }

    protected internal override void FixedUpdate() => Node.GetComponent<Rigidbody2D>()!.AngularVelocity = DegreesPerSecond;
}
