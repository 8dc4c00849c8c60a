namespace Wordloom.Engine.Animation;

/// <summary>How a clip track moves from one key to the next.</summary>
public enum KeyInterpolation
{
    /// <summary>A straight blend at constant speed.</summary>
    Linear,

    /// <summary>A blend that eases in and out of every key (smoothstep).</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
