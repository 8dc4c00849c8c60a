using System.Numerics;
using Raylib_cs;
using Wordloom.Engine.Input;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Raylib;

public static partial class RaylibHost
{
    /// <summary>Pointer id of the mouse, which is also the first touch (Raylib reports that as the mouse).</summary>
    public const int MousePointerId = 0;

    private static readonly List<InputEvent> pending = [];
    private static readonly TouchTracker touches = new();
    private static readonly ButtonTapTracker mouseButton = new(MousePointerId);
    private static readonly KeyTapTracker keyTaps = new();
    private static readonly List<Key> gameKeys = [.. KeyMap.Pairs.Select(p => p.Key)];
    private static readonly Key[] queuedKeys = new Key[MaxQueuedKeys];
    private static Vector2? lastMouse;

    // The X server's own record of button presses, for the clicks that begin and end between two frames.
    private static X11RawButtons? rawButtons;

    // Raylib keeps up to 16 presses a frame in its queue.
    private const int MaxQueuedKeys = 16;

    /// <summary>Reads this frame's window input and queues it for the game, in window order.</summary>
    private static void PushInput(CanvasViewport viewport)
    {
        pending.Clear();
        ReadMouse(viewport);
        ReadTouches(viewport);
        ReadKeys();
        ReadText();
        foreach (var e in pending)
            Input.Input.Push(e);
    }

    private static void ReadMouse(CanvasViewport viewport)
    {
        var position = viewport.WindowToScreen(GetMousePosition());
        if (lastMouse != position)
        {
            if (lastMouse != null || mouseButton.Held)
                pending.Add(InputEvent.Move(MousePointerId, position));
            lastMouse = position;
        }
        var (rawPresses, rawReleases) = rawButtons?.Drain() ?? (0, 0);
        // Raw events are the whole desktop's: only those over the focused window are the game's.
        var window = GetMousePosition();
        if (!IsWindowFocused() || window.X < 0 || window.Y < 0 || window.X >= GetScreenWidth() || window.Y >= GetScreenHeight())
            rawPresses = rawReleases = 0;
        mouseButton.Update(
            new ButtonReport(
                IsMouseButtonPressed(MouseButton.Left),
                IsMouseButtonReleased(MouseButton.Left),
                IsMouseButtonDown(MouseButton.Left),
                rawPresses,
                rawReleases),
            position,
            pending);
        var wheel = GetMouseWheelMove();
        if (wheel != 0f)
            pending.Add(InputEvent.Scroll(wheel));
    }

    // The first touch already drives the mouse; further fingers become pointers of their own.
    private static void ReadTouches(CanvasViewport viewport)
    {
        var count = GetTouchPointCount();
        if (count <= 1 && touches.ActiveCount == 0)
            return;
        Span<(int, Vector2)> points = stackalloc (int, Vector2)[Math.Clamp(count - 1, 0, 10)];
        for (var i = 0; i < points.Length; i++)
            points[i] = (TouchPointerId(GetTouchPointId(i + 1)), viewport.WindowToScreen(GetTouchPosition(i + 1)));
        touches.Update(points, pending);
    }

    /// <summary>The game's pointer id for a window touch id: never the mouse's 0.</summary>
    internal static int TouchPointerId(int touchId) => 1 + (touchId & 0x3FFFFFFF);

    // Presses come from Raylib's queue, which keeps a key tapped within one frame; the host's own keys
    // are taken out before the game sees them.
    private static void ReadKeys()
    {
        var count = 0;
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            if (KeyMap.FromNative((KeyboardKey)code) is { } key && count < queuedKeys.Length)
                queuedKeys[count++] = key;
        }
        var start = pending.Count;
        keyTaps.Update(queuedKeys.AsSpan(0, count), gameKeys, RaylibKeyStates.Instance, pending);
        var alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        for (var i = pending.Count - 1; i >= start; i--)
        {
            if (pending[i].Kind == InputEventKind.KeyDown && HandleHostKey(pending[i].Key, alt))
                pending.RemoveAt(i);
        }
    }

    /// <summary>Acts on the keys the host owns; true when the game should not see the press.</summary>
    private static bool HandleHostKey(Key key, bool alt)
    {
        switch (key)
        {
            case Key.F11:
                ToggleFullscreenWindow();
                return false;
            case Key.Enter when alt:
                ToggleFullscreenWindow();
                return true;
            case Key.F12:
                RequestScreenshot();
                return false;
            default:
                return false;
        }
    }

    private static void ReadText()
    {
        Span<char> chars = stackalloc char[2];
        for (var codepoint = GetCharPressed(); codepoint != 0; codepoint = GetCharPressed())
        {
            var n = TypedCharacters.ToChars(codepoint, chars);
            for (var i = 0; i < n; i++)
                pending.Add(InputEvent.Typed(chars[i]));
        }
    }

    /// <summary>Lets go of every held pointer, so a drag does not stay stuck when focus leaves the window.</summary>
    private static void ReleasePointers()
    {
        pending.Clear();
        if (mouseButton.Held)
        {
            mouseButton.Forget();
            pending.Add(InputEvent.Up(MousePointerId, lastMouse ?? Vector2.Zero));
        }
        keyTaps.Forget();
        touches.ReleaseAll(pending);
        foreach (var e in pending)
            Input.Input.Push(e);
        pending.Clear();
    }
}
