namespace Wordloom.Engine.Ui;

/// <summary>
/// One factor for the size of every label's text, for a larger-text setting. A label asks for its
/// size times the factor and, while the factor is above 1, shrinks back into its box where the larger
/// text would not fit, so layouts keep their shape and the text is as large as each box allows.
/// </summary>
public static class TextScale
{
    /// <summary>The factor of the larger-text setting.</summary>
    public const float Larger = 1.25f;

    /// <summary>The factor every label applies now, from 1 to 2.</summary>
    public static float Factor { get; private set; } = 1f;

    /// <summary>Counts changes of <see cref="Factor"/>, so labels notice one at their next layout.</summary>
    public static int Version { get; private set; }

    /// <summary>Sets the factor; every label takes it at its next layout.</summary>
    public static void Set(float factor)
    {
        factor = float.IsFinite(factor) ? Math.Clamp(factor, 1f, 2f) : 1f;
        if (factor == Factor)
            return;
        Factor = factor;
        Version++;
        LayoutSystem.MarkDirty();
    }

    /// <summary>Back to the plain size (a fresh engine state).</summary>
    public static void Reset() => Set(1f);
}
