namespace Wordloom.Engine.Physics;

/// <summary>
/// A component told when a collider of its node (or of the body on its node) starts and stops
/// overlapping another collider, where at least one of the two is a trigger. Called on the main
/// thread after the physics step, once per begin and once per end of overlap.
/// </summary>
public interface ITriggerHandler2D
{
    /// <summary>The other collider started overlapping.</summary>
    void OnTriggerEnter2D(Collider2D other);

    /// <summary>The other collider stopped overlapping (also when one of them was disabled or destroyed).</summary>
    void OnTriggerExit2D(Collider2D other);
}
