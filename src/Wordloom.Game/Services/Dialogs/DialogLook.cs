using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;

namespace Wordloom.Services.Dialogs;

/// <summary>
/// The look every dialog shares: a dimmed backdrop over the whole screen that catches stray taps, a
/// rounded panel (the dialog's <c>content</c>) in the middle, and an animator whose resting state "Idle"
/// leads to a pop-in on "show" and a quick fade-and-shrink on "hide", each returning to "Idle" when its
/// clip ends. The dialog object starts hidden.
/// </summary>
public sealed class DialogLook
{
    /// <summary>Seconds of the pop-in.</summary>
    public const float ShowSeconds = 0.32f;

    /// <summary>Seconds of the hide animation, and so of a close.</summary>
    public const float HideSeconds = 0.2f;

    private DialogLook(Node root, Image backdrop, Node panel, Image panelImage, Animator animator, AnimationClip show, AnimationClip hide)
    {
        Root = root;
        Backdrop = backdrop;
        Panel = panel;
        PanelImage = panelImage;
        Animator = animator;
        ShowClip = show;
        HideClip = hide;
    }

    /// <summary>The dialog's object: full screen, dimmed, hidden at first.</summary>
    public Node Root { get; }

    /// <summary>The dim backdrop on <see cref="Root"/>.</summary>
    public Image Backdrop { get; }

    /// <summary>The rounded panel; dialogs build their content on it.</summary>
    public Node Panel { get; }

    /// <summary>The panel's picture.</summary>
    public Image PanelImage { get; }

    /// <summary>The dialog's state machine.</summary>
    public Animator Animator { get; }

    /// <summary>The pop-in clip.</summary>
    public AnimationClip ShowClip { get; }

    /// <summary>The hide clip; its length is the close delay.</summary>
    public AnimationClip HideClip { get; }

    /// <summary>
    /// Builds a hidden dialog object named <paramref name="name"/> under <paramref name="parent"/> (a canvas
    /// or a full-screen node) with a panel of <paramref name="panelSize"/>.
    /// </summary>
    public static DialogLook Create(Node parent, string name, Vector2 panelSize)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Built detached and hidden, so that nothing of it is created, shown or paused before it is complete.
        var root = new Node(name);
        root.SetActive(false);
        root.AddComponent<RectTransform>().Stretch();
        var backdrop = root.AddComponent<Image>(i =>
        {
            i.Color = Theme.Backdrop;
            i.FillsWindow = true;
        });
        root.AddComponent<GroupAlpha>();

        var panel = root.AddChild("Panel");
        var panelRect = panel.AddComponent<RectTransform>();
        panelRect.SizeDelta = panelSize;
        panelRect.AnchoredPosition = Vector2.Zero;
        var panelImage = panel.AddComponent<Image>(i =>
        {
            i.Sprite = Theme.PanelSprite(panelSize.X, panelSize.Y);
            i.Type = ImageType.Sliced;
        });

        var show = CreateShowClip();
        var hide = CreateHideClip();
        var animator = root.AddComponent<Animator>(a => a.Controller = CreateController(show, hide));
        root.SetParent(parent, worldPositionStays: false);
        return new DialogLook(root, backdrop, panel, panelImage, animator, show, hide);
    }

    /// <summary>
    /// Adds the dialog component to <see cref="Root"/> with its animator, hide clip and panel set, then lets
    /// <paramref name="configure"/> set the rest before the dialog is created.
    /// </summary>
    public T Attach<T>(Action<T>? configure = null) where T : Dialog, new() =>
        Root.AddComponent<T>(d =>
        {
            d.anim = Animator;
            d.hidingAnimation = HideClip;
            d.content = Panel;
            configure?.Invoke(d);
        });

    /// <summary>The state machine of a dialog: "Idle", and "Show"/"Hide" that return to it.</summary>
    public static AnimatorController CreateController(AnimationClip show, AnimationClip hide)
    {
        var controller = new AnimatorController();
        controller.AddState(Dialog.IdleState);
        controller.AddState("Show", show);
        controller.AddState("Hide", hide);
        controller.AddTransition(Dialog.IdleState, "Show").OnTrigger(Dialog.ShowTrigger);
        controller.AddTransition("Show", Dialog.IdleState);
        controller.AddTransition(Dialog.IdleState, "Hide").OnTrigger(Dialog.HideTrigger);
        controller.AddTransition("Hide", Dialog.IdleState);
        return controller;
    }

    // The backdrop fades in while the panel pops slightly past its size and settles.
    private static AnimationClip CreateShowClip()
    {
        var clip = new AnimationClip("DialogShow", ShowSeconds);
        clip.AddAlpha(interpolation: KeyInterpolation.Smooth).Key(0f, 0f).Key(0.18f, 1f);
        clip.AddScale("Panel", KeyInterpolation.Smooth)
            .Key(0f, new Vector3(0.72f, 0.72f, 1f))
            .Key(0.2f, new Vector3(1.05f, 1.05f, 1f))
            .Key(ShowSeconds, Vector3.One);
        return clip;
    }

    // Quicker than the pop-in: closing should never keep the player waiting.
    private static AnimationClip CreateHideClip()
    {
        var clip = new AnimationClip("DialogHide", HideSeconds);
        clip.AddAlpha(interpolation: KeyInterpolation.Smooth).Key(0f, 1f).Key(HideSeconds, 0f);
        clip.AddScale("Panel", KeyInterpolation.Smooth).Key(0f, Vector3.One).Key(HideSeconds, new Vector3(0.88f, 0.88f, 1f));
        return clip;
    }
}
