using Wordloom.Engine.Core;
using Wordloom.Engine.Physics;
using Wordloom.Engine.Platform;

namespace Wordloom.Screens;

/// <summary>
/// The wheel's pointer: it ticks each time it starts touching a peg. The pointer's collider is a
/// trigger, so the pegs pass through it and the wheel slows by its own drag alone; a solid pointer
/// would also do, and is heard the same way.
/// </summary>
public sealed class Tongue : Component, ITriggerHandler2D, ICollisionHandler2D
{
    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other) => Tick(other.Node);

    void ITriggerHandler2D.OnTriggerExit2D(Collider2D other)
    {
    }

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision) => Tick(collision.Node);

    void ICollisionHandler2D.OnCollisionExit2D(Collision2D collision)
    {
    }

    private static void Tick(Node peg)
    {
        ScreenSound.Play(ScreenSound.PegTick);
        Log.Info(peg.Name);
    }
}
