using System.Numerics;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Animation;

public sealed partial class Animator
{
    // A chain of clip-less states must not spin forever within one frame.
    private const int MaxTransitionsPerStep = 8;

    /// <summary>Advances the current state, takes the transitions that are due and samples the clip.</summary>
    internal void Advance(float deltaSeconds)
    {
        if (controller == null)
            return;
        if (current == null)
        {
            EnterDefaultState();
            if (current == null)
                return;
        }
        var rate = Speed * current.Speed;
        stateTime += deltaSeconds * rate;
        // Seconds of this step spent in the current state: a state entered by a trigger gets the whole
        // step, one entered when another clip ended gets what was left after that end.
        var fresh = deltaSeconds;
        for (var i = 0; i < MaxTransitionsPerStep && EnabledNotified; i++)
        {
            var transition = FindTransition(out var exitPoint);
            if (transition == null)
                break;
            ConsumeTriggers(transition);
            if (exitPoint is float exit)
            {
                // The old clip ends on its last pose even when the frame stepped past it.
                Sample(current, exit);
                fresh = rate > 0f ? Math.Clamp((stateTime - exit) / rate, 0f, fresh) : 0f;
            }
            rate = Speed * transition.To.Speed;
            Enter(transition.To, fresh * rate);
        }
        if (EnabledNotified && current != null)
            Sample(current, stateTime);
    }

    // Every animator asks this every frame: index loops, because a foreach over the read-only list
    // views would box an enumerator each time.
    private AnimatorTransition? FindTransition(out float? exitPoint)
    {
        var anyState = controller!.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var t = anyState[i];
            if (t.To == current && t.Triggers.Count == 0)
                continue;
            if (Holds(t, out exitPoint))
                return t;
        }
        var own = current!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Holds(own[i], out exitPoint))
                return own[i];
        }
        exitPoint = null;
        return null;
    }

    private bool Holds(AnimatorTransition t, out float? exitPoint)
    {
        exitPoint = null;
        var needed = t.Triggers;
        for (var i = 0; i < needed.Count; i++)
        {
            if (!triggers.Contains(needed[i]))
                return false;
        }
        if (t.ExitTime is float normalized)
        {
            var at = normalized * current!.Length;
            if (stateTime + 1e-6f < at)
                return false;
            exitPoint = at;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        for (var i = 0; i < t.Triggers.Count; i++)
            triggers.Remove(t.Triggers[i]);
    }

    private void Sample(AnimatorState state, float time)
    {
        var clip = state.Clip;
        if (clip == null)
            return;
        var local = clip.LocalTime(time);
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = Resolve(track);
            if (target != null && !target.IsDestroyed)
                track.Apply(this, target, local);
        }
    }

    private Node? Resolve(AnimationTrack track)
    {
        if (track.Path.Length == 0)
            return Node;
        if (targets.TryGetValue(track, out var cached) && (cached == null || !cached.IsDestroyed))
            return cached;
        var found = Node.Find(track.Path);
        targets[track] = found;
        return found;
    }

    /// <summary>Moves <paramref name="target"/> so that this animator's offset on it becomes <paramref name="offset"/>.</summary>
    internal void ApplyOffset(Node target, Vector3 offset)
    {
        offsets.TryGetValue(target, out var applied);
        if (applied == offset)
            return;
        target.LocalPosition += offset - applied;
        offsets[target] = offset;
    }
}
