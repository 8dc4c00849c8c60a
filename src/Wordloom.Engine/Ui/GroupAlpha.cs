using Wordloom.Engine.Core;

namespace Wordloom.Engine.Ui;

/// <summary>
/// Fades a whole subtree and decides whether it takes pointer input: the opacity multiplies down the
/// hierarchy, and a group that does not block raycasts lets the pointer through to what lies below.
/// </summary>
public sealed class GroupAlpha : Component
{
    /// <summary>Opacity of the subtree, 0 to 1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether buttons in the subtree react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the subtree can be hit by the pointer at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
