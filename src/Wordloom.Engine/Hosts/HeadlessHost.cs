using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Input;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Engine.Ui;

namespace Wordloom.Engine.Hosts;

/// <summary>
/// Runs the game without a window or sound device: time advances only when a frame is stepped, input
/// is pushed by the caller, and the profile lives in memory unless a store is given. Disposing it
/// resets the engine, so each test starts clean.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "The host is the handle a test or tool drives the engine through; its members stay on it even where they reach engine-wide state.")]
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame length used when a step names none (60 frames a second).</summary>
    public const float DefaultFrame = 1f / 60f;

    /// <summary>Starts from a reset engine with the given (or an in-memory) profile store.</summary>
    public HeadlessHost(IKeyValueStore? store = null)
    {
        EngineState.Reset();
        Store = store ?? new MemoryKeyValueStore();
        PersistentStore.Current = Store;
        Window = new DetachedWindow();
        HostWindow.Current = Window;
        DesktopMotion.Source = static () => null;
    }

    /// <summary>The window this host pretends to have: it remembers what the game asks of it.</summary>
    public DetachedWindow Window { get; }

    /// <summary>The profile store the game writes to.</summary>
    public IKeyValueStore Store { get; }

    /// <summary>Loads a registered scene now (between frames).</summary>
    public void LoadScene(int index) => SceneManager.LoadScene(index);

    /// <summary>Runs one frame; none once the system asked the game to end (the caller then quits).</summary>
    public void Step(float deltaSeconds = DefaultFrame)
    {
        if (!Application.QuitSignalled)
            GameLoop.RunFrame(deltaSeconds);
    }

    /// <summary>Runs several frames of equal length.</summary>
    public void StepFrames(int frames, float deltaSeconds = DefaultFrame)
    {
        for (var i = 0; i < frames; i++)
            Step(deltaSeconds);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(float seconds, float deltaSeconds = DefaultFrame)
    {
        var end = Time.ElapsedPrecise + seconds - 1e-6;
        while (Time.ElapsedPrecise < end)
            Step((float)Math.Min(deltaSeconds, end - Time.ElapsedPrecise + 1e-6));
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the cap.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float deltaSeconds = DefaultFrame)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step(deltaSeconds);
        }
        return condition();
    }

    /// <summary>Queues a press of pointer <paramref name="id"/> at a screen point (canvas units, y up).</summary>
    public void PointerDown(Vector2 screen, int id = 0) => Input.Input.Push(InputEvent.Down(id, screen));

    /// <summary>Queues a move of a pointer.</summary>
    public void PointerMove(Vector2 screen, int id = 0) => Input.Input.Push(InputEvent.Move(id, screen));

    /// <summary>Queues a release of a pointer.</summary>
    public void PointerUp(Vector2 screen, int id = 0) => Input.Input.Push(InputEvent.Up(id, screen));

    /// <summary>Presses and releases at a screen point over two frames.</summary>
    public void Click(Vector2 screen)
    {
        PointerDown(screen);
        Step();
        PointerUp(screen);
        Step();
    }

    /// <summary>Presses and releases at a screen point within one frame, as a touchpad tap or a fast click arrives.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp(screen);
        Step();
    }

    /// <summary>Clicks the centre of a node (its rectangle's centre, or its position).</summary>
    public void Click(Node node) => Click(ScreenPointOf(node));

    /// <summary>Drags a pointer through the points, one frame per point, then releases.</summary>
    public void Drag(IReadOnlyList<Vector2> points, int id = 0)
    {
        PointerDown(points[0], id);
        Step();
        for (var i = 1; i < points.Count; i++)
        {
            PointerMove(points[i], id);
            Step();
        }
        PointerUp(points[^1], id);
        Step();
    }

    /// <summary>Queues a key press; its release follows in the next frame's queue.</summary>
    public void PressKey(Key key)
    {
        Input.Input.Push(InputEvent.KeyPress(key));
        Input.Input.Push(InputEvent.KeyRelease(key));
    }

    /// <summary>Queues typed text.</summary>
    public void Type(string text)
    {
        foreach (var c in text)
            Input.Input.Push(InputEvent.Typed(c));
    }

    /// <summary>Tells every component the application was paused or resumed.</summary>
    public static void Pause(bool paused) => World.BroadcastPause(paused);

    /// <summary>Tells every component the application is quitting.</summary>
    public static void Quit() => World.BroadcastQuit();

    /// <summary>Draws the current frame into a renderer (a recording one in tests).</summary>
    public static void Draw(IRenderer renderer) => SceneRenderer.Draw(renderer, Camera.Main);

    /// <summary>The screen point (canvas units, y up) at the centre of a node.</summary>
    public static Vector2 ScreenPointOf(Node node)
    {
        var rect = node.GetComponent<RectTransform>();
        return rect != null ? rect.ScreenCenter() : Camera.Main.WorldToScreen(node.Position);
    }

    /// <inheritdoc />
    public void Dispose() => EngineState.Reset();
}
