using System.Numerics;
using System.Text;

namespace Wordloom.Engine.Input;

/// <summary>
/// The frame's input, polled by components: the primary pointer (first touch or the mouse), keys and
/// typed text. Hosts push raw events; the frame loop applies them at the start of each frame.
/// </summary>
public static class Input
{
    private static readonly Queue<InputEvent> queue = new();
    private static readonly HashSet<Key> keysDown = [];
    private static readonly HashSet<Key> keysHeld = [];
    private static readonly StringBuilder typed = new();
    // Sized for a busy frame: the first events of a session grow nothing.
    private static readonly List<InputEvent> frameEvents = new(16);
    private static int? primaryId;

    /// <summary>The primary pointer went down in this frame.</summary>
    public static bool PointerPressed { get; private set; }

    /// <summary>The primary pointer is held down in this frame.</summary>
    public static bool PointerHeld { get; private set; }

    /// <summary>The primary pointer went up in this frame.</summary>
    public static bool PointerReleased { get; private set; }

    /// <summary>Mouse wheel lines turned this frame (positive: scroll up).</summary>
    public static float ScrollDelta { get; private set; }

    /// <summary>The primary pointer's screen position (canvas units, y up).</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Text typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The back key (Escape) was pressed in this frame; <see cref="BackKey"/> hands it to its one owner.</summary>
    internal static bool BackPressed => keysDown.Contains(Key.Escape);

    /// <summary>The events applied in this frame, in order (for the pointer router).</summary>
    internal static IReadOnlyList<InputEvent> FrameEvents => frameEvents;

    /// <summary>True when the key went down in this frame.</summary>
    public static bool GetKeyDown(Key key) => keysDown.Contains(key);

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => keysHeld.Contains(key);

    /// <summary>Queues a raw event for the next frame.</summary>
    public static void Push(InputEvent e) => queue.Enqueue(e);

    /// <summary>Marks a key as handled, so later readers in this frame do not act on it again.</summary>
    public static void ConsumeKey(Key key) => keysDown.Remove(key);

    internal static void Reset()
    {
        queue.Clear();
        keysDown.Clear();
        keysHeld.Clear();
        typed.Clear();
        frameEvents.Clear();
        primaryId = null;
        PointerPressed = PointerHeld = PointerReleased = false;
        PointerPosition = default;
        ScrollDelta = 0;
        TypedText = "";
    }

    internal static void BeginFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        ScrollDelta = 0;
        keysDown.Clear();
        typed.Clear();
        frameEvents.Clear();
        while (queue.Count > 0)
        {
            var e = queue.Dequeue();
            frameEvents.Add(e);
            Apply(e);
        }
        TypedText = typed.Length == 0 ? "" : typed.ToString();
    }

    private static void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                if (primaryId == null)
                {
                    primaryId = e.PointerId;
                    PointerPressed = true;
                    PointerHeld = true;
                    PointerPosition = e.Position;
                }
                break;
            case InputEventKind.PointerMove:
                if (primaryId == e.PointerId || primaryId == null)
                    PointerPosition = e.Position;
                break;
            case InputEventKind.PointerUp:
                if (primaryId == e.PointerId)
                {
                    primaryId = null;
                    PointerHeld = false;
                    PointerReleased = true;
                    PointerPosition = e.Position;
                }
                break;
            case InputEventKind.KeyDown:
                keysDown.Add(e.Key);
                keysHeld.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                keysHeld.Remove(e.Key);
                break;
            case InputEventKind.Text:
                typed.Append(e.Character);
                break;
            case InputEventKind.Scroll:
                ScrollDelta += e.Position.Y;
                break;
        }
    }
}
