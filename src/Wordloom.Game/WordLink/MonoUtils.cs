using Wordloom.Engine.Core;

namespace Wordloom.WordLink;

/// <summary>The templates a Word Link level creates its slots, cells, letters and coins from.</summary>
public sealed class MonoUtils : Component
{
    /// <summary>The live holder of the current level scene.</summary>
    public static MonoUtils? Instance { get; private set; }

    /// <summary>Forgets the instance of an earlier run, as a new process has none.</summary>
    internal static void ResetShared() => Instance = null;

    /// <summary>Template of a letter cell; carries a <see cref="Cell"/>.</summary>
    public Node? cell;

    /// <summary>Template of a word slot; carries a <see cref="LineWord"/>.</summary>
    public Node? lineWord;

    /// <summary>Template of a wheel letter, also used for the flying extra-word letters.</summary>
    public Node? letter;

    /// <summary>Template of a flying coin; carries a <c>RubyFly</c>.</summary>
    public Node? rubyFly;

    /// <summary>Container the flying extra-word letters move in.</summary>
    public Node? textFlyTransform;

    /// <inheritdoc />
    protected override void Awake() => Instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A template, or a clear failure naming the missing scene reference.</summary>
    internal static Node Require(Node? template, string name) =>
        template ?? throw new InvalidOperationException($"MonoUtils.{name} is not set in the scene.");
}
