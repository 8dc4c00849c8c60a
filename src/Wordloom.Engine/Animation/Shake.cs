using System.Numerics;
using Wordloom.Engine.Core;

namespace Wordloom.Engine.Animation;

/// <summary>
/// Shakes its node from side to side around where it stood, dying away over <see cref="Duration"/>:
/// the "no" of a refused answer. The node returns exactly to its place when the shake ends, stops or
/// the node is hidden. Length and reach follow <see cref="Motion"/>.
/// </summary>
public sealed class Shake : Component
{
    private Vector3 rest;
    private Vector3 written;
    private float elapsed;
    private float length;

    /// <summary>Length of a full shake in seconds.</summary>
    public float Duration { get; set; } = 0.42f;

    /// <summary>Widest swing, in the parent's units.</summary>
    public float Amplitude { get; set; } = 18f;

    /// <summary>Swings per second.</summary>
    public float Frequency { get; set; } = 9f;

    /// <summary>Whether a shake is running.</summary>
    public bool IsShaking { get; private set; }

    /// <summary>Starts a shake (again from the start if one runs); nothing moves when motion is off.</summary>
    public void Play()
    {
        Stop();
        length = Motion.Scaled(Duration);
        if (length <= 0f)
            return;
        rest = written = Node.LocalPosition;
        elapsed = 0f;
        IsShaking = true;
    }

    /// <summary>Ends the shake with the node back in its place.</summary>
    public void Stop()
    {
        if (!IsShaking)
            return;
        IsShaking = false;
        rest += Node.LocalPosition - written;
        Node.LocalPosition = rest;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (!IsShaking)
            return;
        // Something else moved the node meanwhile (a list handing it on, a layout): shake round its new place.
        rest += Node.LocalPosition - written;
        elapsed += Time.DeltaTime;
        if (elapsed >= length)
        {
            Stop();
            return;
        }
        var fade = 1f - (elapsed / length);
        var swing = MathF.Sin(elapsed * Frequency * 2f * MathF.PI) * Motion.Scaled(Amplitude) * fade * fade;
        Node.LocalPosition = written = rest + new Vector3(swing, 0f, 0f);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();
}
