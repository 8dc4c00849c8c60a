namespace Wordloom.Engine.Physics;

/// <summary>
/// A component told when a solid collider of its node (or of the body on its node) starts and stops
/// touching another solid collider. Called on the main thread after the physics step, once per
/// begin and once per end of touching between two colliders.
/// </summary>
public interface ICollisionHandler2D
{
    /// <summary>The two colliders started touching.</summary>
    void OnCollisionEnter2D(Collision2D collision);

    /// <summary>The two colliders stopped touching (also when one of them was disabled or destroyed).</summary>
    void OnCollisionExit2D(Collision2D collision);
}
