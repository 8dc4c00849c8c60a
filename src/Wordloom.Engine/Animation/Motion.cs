namespace Wordloom.Engine.Animation;

/// <summary>
/// The one knob for how much the screen moves: every effect (shakes, bursts, flights, drifting
/// scenery) scales its length and reach by <see cref="Strength"/>, so a reduced-motion setting can
/// calm or stop all of them in one place. 1 is the full motion, 0 none at all.
/// </summary>
public static class Motion
{
    private static float strength = 1f;

    /// <summary>How much of every effect's motion is played, from 0 (none) to 1 (all).</summary>
    public static float Strength
    {
        get => strength;
        set => strength = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>A duration or distance of an effect at the current strength.</summary>
    public static float Scaled(float full) => full * strength;

    /// <summary>
    /// The length of a flight (letters or coins travelling to where they are counted) at the current strength.
    /// A flight tells the player where something went, so a calm screen shortens it to a quarter instead of
    /// dropping it.
    /// </summary>
    public static float Flight(float full) => full * (0.25f + (0.75f * strength));

    /// <summary>Back to full motion (a fresh engine state).</summary>
    public static void Reset() => strength = 1f;
}
