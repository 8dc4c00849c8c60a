/*
 * Stores notices in the order they arrive, so a test can compare a node's whole history after
 * stepping the world. The lists only grow.
 */
using Wordloom.Engine.Core;
using Wordloom.Engine.Physics;

namespace Wordloom.Engine.Tests.Physics;

/// <summary>Writes down every contact notice its node receives, as "enter:Peg3", "exit:Ground", "trigger-enter:Ball".</summary>
internal sealed class ContactRecorder : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public List<string> Notices { get; } = [];

    /// <summary>
    /// Filled by collisions alone, so entry i belongs to the i-th "enter:" notice.
    /// </summary>
    public List<Collision2D> Enters { get; } = [];

    /// <summary>
    /// The added colon makes the prefix a whole kind: "enter" counts "enter:Peg3", while "trigger"
    /// counts nothing.
    /// </summary>
    public int Count(string prefix) => Notices.Count(n => n.StartsWith(prefix + ":", StringComparison.Ordinal));

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Notices.Add("enter:" + collision.Node.Name);
        Enters.Add(collision);
    }

    public void OnCollisionExit2D(Collision2D collision) => Notices.Add("exit:" + collision.Node.Name);

    public void OnTriggerEnter2D(Collider2D other) => Notices.Add("trigger-enter:" + other.Node.Name);

    public void OnTriggerExit2D(Collider2D other) => Notices.Add("trigger-exit:" + other.Node.Name);
}
