using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Input;

namespace Wordloom.Bench.Frames;

/// <summary>
/// The scripted player: pointer events queued for the next frame (screen coordinates, canvas units, y
/// up), waits in game time, and lookups of the nodes a script presses.
/// </summary>
internal static class Script
{
    /// <summary>Game time a scene is given after its load: the fader uncovers it in 0.37 s.</summary>
    public const float SettleSeconds = 0.6f;

    public static void Down(Vector2 screen) => Input.Push(InputEvent.Down(0, screen));

    public static void Move(Vector2 screen) => Input.Push(InputEvent.Move(0, screen));

    public static void Up(Vector2 screen) => Input.Push(InputEvent.Up(0, screen));

    /// <summary>The screen point at the centre of a node.</summary>
    public static Vector2 PointOf(Node node) => HeadlessHost.ScreenPointOf(node);

    /// <summary>Presses and releases over a node: two frames.</summary>
    public static IEnumerable<object?> Click(Node node)
    {
        var at = PointOf(node);
        Down(at);
        yield return null;
        Up(at);
        yield return null;
    }

    /// <summary>Frames until <paramref name="seconds"/> of game time have passed.</summary>
    public static IEnumerable<object?> Wait(float seconds)
    {
        var end = Time.ElapsedPrecise + seconds;
        while (Time.ElapsedPrecise < end)
            yield return null;
    }

    /// <summary>Loads a scene between frames and lets its fader uncover it.</summary>
    public static IEnumerable<object?> Open(int scene)
    {
        SceneManager.LoadScene(scene);
        yield return null;
        foreach (var frame in Wait(SettleSeconds))
            yield return frame;
    }

    /// <summary>The first node of the active scene with the name, searched breadth first.</summary>
    public static Node Find(string name)
    {
        var queue = new Queue<Node>(SceneManager.ActiveScene?.Roots ?? []);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            if (node.Name == name)
                return node;
            foreach (var child in node.Children)
                queue.Enqueue(child);
        }
        throw new InvalidOperationException($"The scene has no node named \"{name}\".");
    }
}
