using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Screens.BonusWheel;
using Wordloom.Tests.Services;

namespace Wordloom.Tests.Screens;

public sealed class TongueTests : IDisposable
{
    private readonly ServiceTestHost test = new();
    private Node wheel = null!;
    private Tongue tongue = null!;

    public void Dispose() => test.Dispose();

    // Four pegs at 45°, 135°, 225° and 315° on a wheel at the origin, the pointer straight above it, touching a
    // peg within 5° of the top.
    private void Build() => test.Load(scene =>
    {
        wheel = scene.CreateRoot("Wheel");
        var pegs = new Node[4];
        for (var i = 0; i < pegs.Length; i++)
        {
            var angle = (45f + (90f * i)) * MathF.PI / 180f;
            pegs[i] = wheel.AddChild("Peg" + i);
            pegs[i].LocalPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 2f;
        }
        var pointer = scene.CreateRoot("Pointer");
        pointer.LocalPosition = new Vector3(0f, 2f, 0f);
        tongue = pointer.AddComponent<Tongue>(t =>
        {
            t.wheel = wheel;
            t.pegs = pegs;
            t.reach = 5f;
        });
    });

    private List<string> Turn(params float[] rotations)
    {
        var touched = new List<string>();
        tongue.PegTouched += peg => touched.Add(peg.Name);
        foreach (var rotation in rotations)
        {
            wheel.LocalRotation = rotation;
            test.Host.Step(Time.FixedDeltaTime);
        }
        return touched;
    }

    public static TheoryData<float[], string[]> Turns => new()
    {
        // Clockwise, a peg at a time: Peg1 (135°) reaches the top at −45°, touching from −40°.
        { [-30f, -39f, -41f, -44f, -50f], ["Peg1"] },
        // Counter-clockwise Peg0 (45°) comes up from the other side, touching from +40°.
        { [30f, 39f, 41f, 45f], ["Peg0"] },
        // One step past two pegs at once (Peg2 touches from −130°): both, in the order they reached the pointer.
        { [-30f, -140f], ["Peg1", "Peg2"] },
        // Back and forth across the edge: a new touch each time the peg comes in again.
        { [-41f, -38f, -41f], ["Peg1", "Peg1"] },
        // Turning within the touch, or not at all, is no new touch.
        { [-42f, -44f, -48f, -48f], ["Peg1"] },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_peg_touches_the_pointer_each_time_it_enters_the_reach_however_far_a_step_turns_the_wheel(float[] rotations, string[] expected)
    {
        Build();
        test.Host.Step(Time.FixedDeltaTime);

        Assert.Equal(expected, Turn(rotations));
        Assert.Equal(expected.Length, Log.Recent.Count(e => e.Message.StartsWith("Peg", StringComparison.Ordinal)));
    }
}
