using System.Numerics;

namespace Wordloom.Engine.Animation;

/// <summary>
/// A timed animation for an <see cref="Animator"/> state: tracks of keyed values (scale, position
/// offset or group alpha), each on the animator's node or a node below it. Built in code by the scene builders:
/// <code>
/// var show = new AnimationClip("DialogShow");
/// show.AddScale("Panel").Key(0f, Vector3.Zero).Key(0.25f, Vector3.One);
/// show.AddAlpha().Key(0f, 0f).Key(0.2f, 1f);
/// </code>
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];
    private float? length;

    /// <summary>Creates an empty clip; without a <paramref name="length"/> it lasts until its last key.</summary>
    public AnimationClip(string name, float? length = null)
    {
        Name = name ?? "";
        if (length is float l)
            Length = l;
    }

    /// <summary>The clip's name, which is what <see cref="ToString"/> gives.</summary>
    public string Name { get; }

    /// <summary>The clip's length in seconds: the one given, or else the time of its last key.</summary>
    public float Length
    {
        get
        {
            if (length is float l)
                return l;
            var end = 0f;
            foreach (var track in tracks)
                end = Math.Max(end, track.EndTime);
            return end;
        }
        set => length = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Whether the clip starts over when it reaches its end.</summary>
    public bool Loop { get; set; }

    /// <summary>The tracks in the order they are applied.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Adds a track of the node's local scale.</summary>
    public KeyedTrack<Vector3> AddScale(string path = "", KeyInterpolation interpolation = KeyInterpolation.Linear) =>
        Add(new ScaleTrack(path, interpolation));

    /// <summary>Adds a track that moves the node by an offset from its resting local position.</summary>
    public KeyedTrack<Vector3> AddPositionOffset(string path = "", KeyInterpolation interpolation = KeyInterpolation.Linear) =>
        Add(new PositionOffsetTrack(path, interpolation));

    /// <summary>Adds a track of the subtree's opacity (the node's group alpha, added when missing).</summary>
    public KeyedTrack<float> AddAlpha(string path = "", KeyInterpolation interpolation = KeyInterpolation.Linear) =>
        Add(new AlphaTrack(path, interpolation));

    /// <summary>The time inside the clip for a state that has played <paramref name="stateTime"/> seconds.</summary>
    internal float LocalTime(float stateTime)
    {
        var l = Length;
        if (l <= 0f)
            return 0f;
        if (Loop)
        {
            var t = stateTime % l;
            return t < 0f ? t + l : t;
        }
        return Math.Clamp(stateTime, 0f, l);
    }

    private T Add<T>(T track) where T : AnimationTrack
    {
        tracks.Add(track);
        return track;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
