using System.Collections;

namespace Wordloom.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The engine calls the lifecycle steps: created
/// (<see cref="Awake"/>), before the first frame (<see cref="Start"/>, in creation order), every frame,
/// every physics step, shown and hidden, application pause and quit, destroyed.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private Node? node;

    /// <summary>The node this component sits on.</summary>
    public Node Node => node ?? throw new InvalidOperationException("The component is not attached.");

    /// <summary>Order of creation across the whole game; updates run in this order.</summary>
    public long CreationIndex { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnabledNotified { get; set; }

    /// <summary>True once the component or its node was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the component takes part in updates and drawing.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            World.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True when the component is enabled and its node is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && node != null && node.ActiveInHierarchy;

    internal void AttachTo(Node owner) => node = owner;

    /// <summary>Called once when the component is created in a live scene.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called once before the component's first frame.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called once per frame while active and enabled.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called once per physics step while active and enabled.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Called when the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called when the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Called when the application is about to quit.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Called when the component is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Starts a frame-driven routine owned by this component. It runs until its first wait at once and
    /// stops for good when the component's node is hidden or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => RoutineRunner.Start(this, routine);

    /// <summary>
    /// Calls <paramref name="callback"/> with <paramref name="argument"/> once after <paramref name="delay"/>
    /// seconds of game time (0: next frame), as a routine of this component: hidden or destroyed before
    /// then, nothing is called. It makes no garbage when the callback is a delegate kept by its caller.
    /// </summary>
    public void StartCall(float delay, Action<object?> callback, object? argument)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RoutineRunner.StartCall(this, delay, callback, argument);
    }

    /// <summary>
    /// Starts <paramref name="body"/> as a routine of this component, like <see cref="StartRoutine"/>, but
    /// on a routine the engine reuses: for a body the caller keeps and rewinds before each start (a spin
    /// that runs again and again), so starting it makes no garbage. Nothing is returned, as the routine
    /// goes back to the engine when it ends; hidden or destroyed, the component starts nothing.
    /// </summary>
    public void StartKeptRoutine(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        RoutineRunner.StartKept(this, body);
    }

    /// <summary>Called on a template copy after its references were redirected, before it is created.</summary>
    protected internal virtual void OnCloned()
    {
    }

    /// <summary>Makes a shallow copy for template copies; the cloner remaps references afterwards.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.node = null;
        copy.Awoken = false;
        copy.Started = false;
        copy.EnabledNotified = false;
        copy.IsDestroyed = false;
        return copy;
    }
}
