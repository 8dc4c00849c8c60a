using Wordloom.Engine.Core;

namespace Wordloom.Engine.Animation;

/// <summary>
/// One animated property of a clip. <see cref="Path"/> names the node it drives, relative to the
/// animator's node ("" for the animator's own node, "Panel/Glow" for a grandchild).
/// </summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(string path, KeyInterpolation interpolation)
    {
        Path = path ?? "";
        Interpolation = interpolation;
    }

    /// <summary>The driven node's path below the animator's node; empty for the animator's node.</summary>
    public string Path { get; }

    /// <summary>How values move between keys.</summary>
    public KeyInterpolation Interpolation { get; set; }

    /// <summary>The time of the last key, in seconds.</summary>
    public abstract float EndTime { get; }

    /// <summary>Writes the track's value at <paramref name="time"/> into <paramref name="target"/>.</summary>
    internal abstract void Apply(Animator animator, Node target, float time);

    /// <summary>The blend factor between two keys for a linear fraction <paramref name="f"/>.</summary>
    private protected float Shape(float f) => Interpolation switch
    {
        KeyInterpolation.Smooth => f * f * (3f - (2f * f)),
        KeyInterpolation.Step => 0f,
        _ => f,
    };
}
