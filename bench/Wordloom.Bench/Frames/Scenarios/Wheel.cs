using System.Numerics;
using Wordloom.Engine.Graphics;
using Wordloom.WordLink;

namespace Wordloom.Bench.Frames.Scenarios;

/// <summary>The letter wheel of the Word Link scene as a finger sees it: slot points and a path over slots.</summary>
internal static class Wheel
{
    /// <summary>Frames the finger takes from one letter to the next.</summary>
    public const int HopFrames = 6;

    public static Pan Current => Pan.instance ?? throw new InvalidOperationException("The Word Link scene has no letter wheel.");

    /// <summary>The screen point of a wheel slot.</summary>
    public static Vector2 SlotPoint(int slot) => Camera.Main.WorldToScreen(Current.letterPositions[slot]);

    /// <summary>The slots that spell <paramref name="word"/> in the wheel's current order.</summary>
    public static List<int> SlotsOf(string word)
    {
        var wheel = Current.panWord;
        var slots = new List<int>();
        foreach (var c in word)
        {
            var slot = Enumerable.Range(0, wheel.Length)
                .First(s => !slots.Contains(s) && char.ToUpperInvariant(wheel[s]) == char.ToUpperInvariant(c));
            slots.Add(slot);
        }
        return slots;
    }

    /// <summary>
    /// The finger's points, one a frame, from the first slot over the others in turn (<see cref="HopFrames"/>
    /// frames a hop); the first point is the press.
    /// </summary>
    public static List<Vector2> Path(IReadOnlyList<int> slots)
    {
        var points = new List<Vector2> { SlotPoint(slots[0]) };
        for (var i = 1; i < slots.Count; i++)
        {
            var from = SlotPoint(slots[i - 1]);
            var to = SlotPoint(slots[i]);
            for (var k = 1; k <= HopFrames; k++)
                points.Add(Vector2.Lerp(from, to, k / (float)HopFrames));
        }
        return points;
    }
}
