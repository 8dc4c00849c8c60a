using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Physics;

namespace Wordloom.Engine.Tests.Physics;

/// <summary>
/// A bonus-style wheel: a body on a fixed axle with pegs on child nodes around its rim, and a thin
/// pointer at the top. The pegs start half a gap away from the pointer. With a <c>canvasScale</c>
/// the wheel is built in layout units under a scaled canvas, as a dialog's wheel is; world sizes
/// stay the same.
/// </summary>
internal sealed class TestWheel
{
    public const int PegCount = 16;
    public const float PegRadius = 0.03f;

    // Sixteen pegs 0.2 units apart.
    public static readonly float RimRadius = PegCount * 0.2f / (2f * MathF.PI);

    public TestWheel(PhysicsTestWorld world, float canvasScale = 1f)
    {
        var canvas = world.Add("Canvas", 0f, 0f);
        canvas.LocalScale = new Vector3(canvasScale, canvasScale, 1f);
        var u = 1f / canvasScale;
        Node = world.Add("Wheel", 0f, 0f, canvas);
        Body = Node.AddComponent<Rigidbody2D>(b =>
        {
            b.FreezePosition = true;
            b.AngularDrag = 0f;
        });
        Node.AddComponent<CircleCollider2D>(c => c.Radius = RimRadius * 0.8f * u);
        for (var i = 0; i < PegCount; i++)
        {
            var angle = (90f + (i + 0.5f) * 360f / PegCount) * MathF.PI / 180f;
            var peg = world.Add("Peg" + i, RimRadius * u * MathF.Cos(angle), RimRadius * u * MathF.Sin(angle), Node);
            peg.AddComponent<CircleCollider2D>(c => c.Radius = PegRadius * u);
        }
        Pointer = world.Add("Pointer", 0f, RimRadius * u, canvas);
        Pointer.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(0.02f, 0.1f) * u;
            c.IsTrigger = true;
        });
        Recorder = Pointer.AddComponent<ContactRecorder>();
    }

    public Node Node { get; }

    public Rigidbody2D Body { get; }

    public Node Pointer { get; }

    public ContactRecorder Recorder { get; }
}
