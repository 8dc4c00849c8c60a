using System.Numerics;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its node: one current state whose clip is sampled
/// every frame, moved on by triggers and clip ends. Transitions are tested in each frame's
/// animator step (<see cref="Animators.Tick"/>), so a trigger set during a frame takes effect in that
/// frame's step, not at once.
/// </summary>
/// <remarks>
/// Whenever the animator becomes active and enabled it starts over in the controller's default state
/// at time 0 (unless <see cref="KeepStateOnDisable"/>). Parameters are cleared when it is disabled;
/// triggers set while it is disabled are kept for its next enable.
/// </remarks>
public sealed partial class Animator : Component
{
    private AnimatorController? controller;
    private AnimatorState? current;
    private float stateTime;
    private HashSet<string> triggers = new(StringComparer.Ordinal);
    private Dictionary<AnimationTrack, Node?> targets = [];
    private Dictionary<Node, Vector3> offsets = [];

    internal bool Registered { get; set; }

    /// <summary>The state machine played; changing it starts over in its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value)
                return;
            controller = value;
            targets.Clear();
            EnterDefaultState();
        }
    }

    /// <summary>Playback speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Keeps the current state and time through a disable instead of starting over.</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>The name of the state being played; empty without a controller.</summary>
    public string CurrentStateName => current?.Name ?? "";

    /// <summary>The state being played, how long it has played and its clip's length.</summary>
    public AnimatorStateInfo CurrentState =>
        new(current?.Name ?? "", stateTime, current?.Length ?? 0f);

    /// <summary>The state being played on <paramref name="layer"/>; the animator has the one layer 0.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(layer, 0);
        return CurrentState;
    }

    /// <summary>True when the state being played is named <paramref name="stateName"/>.</summary>
    public bool IsInState(string stateName) => current != null && current.Name == stateName;

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (!KeepStateOnDisable || current == null)
            EnterDefaultState();
        Animators.Register(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (KeepStateOnDisable)
            return;
        triggers.Clear();
        // The nodes stay where the clip left them; an offset applied later starts from there.
        offsets.Clear();
        targets.Clear();
    }

    /// <inheritdoc />
    protected internal override void OnCloned()
    {
        // A copy of a template plays on its own: nothing of the template's playback is shared.
        current = null;
        stateTime = 0f;
        triggers = new HashSet<string>(triggers, StringComparer.Ordinal);
        targets = [];
        offsets = [];
        Registered = false;
    }

    private void EnterDefaultState()
    {
        if (controller?.DefaultState is { } state)
            Enter(state, 0f);
        else
            current = null;
    }

    private void Enter(AnimatorState state, float time)
    {
        current = state;
        stateTime = time;
    }
}
