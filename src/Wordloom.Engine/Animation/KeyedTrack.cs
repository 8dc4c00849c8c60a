using Wordloom.Engine.Core;

namespace Wordloom.Engine.Animation;

/// <summary>A track with values of type <typeparamref name="T"/> keyed in time.</summary>
public abstract class KeyedTrack<T> : AnimationTrack
{
    private readonly List<Keyframe<T>> keys = [];

    private protected KeyedTrack(string path, KeyInterpolation interpolation)
        : base(path, interpolation)
    {
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe<T>> Keys => keys;

    /// <inheritdoc />
    public override float EndTime => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Adds a key (kept in time order; a key at the same time as another replaces it) and returns the track.</summary>
    public KeyedTrack<T> Key(float time, T value)
    {
        var key = new Keyframe<T>(Math.Max(0f, time), value);
        var i = 0;
        while (i < keys.Count && keys[i].Time < key.Time)
            i++;
        if (i < keys.Count && keys[i].Time == key.Time)
            keys[i] = key;
        else
            keys.Insert(i, key);
        return this;
    }

    /// <summary>The track's value at <paramref name="time"/>: the first key's before it, the last key's after it.</summary>
    public T Sample(float time)
    {
        if (keys.Count == 0)
            throw new InvalidOperationException("The track has no keys.");
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            var next = keys[i];
            if (time < next.Time)
            {
                var previous = keys[i - 1];
                var f = (time - previous.Time) / (next.Time - previous.Time);
                return Blend(previous.Value, next.Value, Shape(f));
            }
        }
        return keys[^1].Value;
    }

    /// <summary>The value a fraction <paramref name="f"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private protected abstract T Blend(T a, T b, float f);

    /// <summary>Writes a sampled value into the target node.</summary>
    private protected abstract void Write(Animator animator, Node target, T value);

    internal sealed override void Apply(Animator animator, Node target, float time)
    {
        if (keys.Count > 0)
            Write(animator, target, Sample(time));
    }
}
