using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Input;

namespace Wordloom.Engine.Ui;

/// <summary>
/// A clickable element: listeners run on a click (press and release over it) while it is interactable
/// and no group above it switched interaction off. The target graphic is tinted when hovered, pressed or
/// disabled, and the node dips slightly while pressed.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerHoverHandler
{
    private bool interactable = true;
    private bool pressed;
    private bool hovered;

    /// <summary>The listeners of a click.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The game wires every button as button.onClick.AddListener(...), by the name its screens are written with.")]
    public ClickEvent onClick { get; } = new();

    /// <summary>
    /// The listeners of a click on the button while its own switch is off (a locked level, say), so it
    /// can answer "not yet"; a click that a group above blocks reaches neither list.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "Named as onClick beside it.")]
    public ClickEvent onRefusedClick { get; } = new();

    /// <summary>The interactive switch: a non-interactable button ignores the pointer and looks disabled.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the button's state; by default the image on the same node.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tint while hovered by the mouse.</summary>
    public Color HighlightedTint { get; set; } = new(1.06f, 1.06f, 1.06f, 1f);

    /// <summary>Tint while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f, 1f);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.6f);

    /// <summary>True when the button and every group above it allow interaction.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && GroupsAllowInteraction();

    private bool GroupsAllowInteraction()
    {
        for (var n = Node; n != null; n = n.Parent)
        {
            var components = n.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is GroupAlpha { Enabled: true, Interactable: false })
                    return false;
            }
        }
        return true;
    }

    /// <summary>Runs the click listeners as a click would (keyboard activation, tests).</summary>
    public void Press()
    {
        if (IsInteractable())
            onClick.Invoke();
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        TargetGraphic ??= Node.GetComponent<Graphic>();
        ApplyTint();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        pressed = false;
        hovered = false;
        ApplyTint();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData data)
    {
        pressed = IsInteractable();
        ApplyTint();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData data)
    {
        pressed = false;
        ApplyTint();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData data)
    {
        if (!interactable && IsActiveAndEnabled && GroupsAllowInteraction())
        {
            onRefusedClick.Invoke();
            return;
        }
        Press();
    }

    void IPointerHoverHandler.OnPointerEnter()
    {
        hovered = true;
        ApplyTint();
    }

    void IPointerHoverHandler.OnPointerExit()
    {
        hovered = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (TargetGraphic == null)
            return;
        TargetGraphic.Tint = !interactable ? DisabledTint
            : pressed ? PressedTint
            : hovered && IsInteractable() ? HighlightedTint
            : Color.White;
    }
}
