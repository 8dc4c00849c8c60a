using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;

namespace Wordloom.Services.Dialogs;

/// <summary>
/// The base of every modal dialog. Showing and closing go through the dialog's animator: only from its
/// resting state "Idle" does <see cref="Show"/> play "show" and <see cref="Close"/> play "hide"; the
/// hide clip's length is how long the close takes. While a dialog is on screen the pause flag keeps the
/// banner advertisement hidden, and the dialog owns the back key (which closes it) while it is the
/// topmost thing open.
/// </summary>
public class Dialog : Component, IBackHandler
{
    /// <summary>The resting state of the animator: the only one from which the dialog animates.</summary>
    public const string IdleState = "Idle";

    /// <summary>The trigger that plays the show animation.</summary>
    public const string ShowTrigger = "show";

    /// <summary>The trigger that plays the hide animation.</summary>
    public const string HideTrigger = "hide";

    /// <summary>The dialog's state machine; taken from the dialog's own object when the scene gives none.</summary>
    public Animator? anim;

    /// <summary>The hide animation; its length is the close delay.</summary>
    public AnimationClip? hidingAnimation;

    /// <summary>The dialog's panel, put back to its resting place whenever a close completes.</summary>
    public Node? content;

    /// <summary>The state <see cref="IsIdle"/> read last.</summary>
    public AnimatorStateInfo info;

    /// <summary>True from a <see cref="Show"/> that played the show animation until the next close or hide.</summary>
    public bool isShowing;

    /// <inheritdoc />
    protected override void Awake()
    {
        anim ??= Node.GetComponent<Animator>();
        doClose = DoClose;
    }

    // Kept: a close after the hide animation would make a new delegate every time.
    private Timer.Task? doClose;

    /// <summary>Shows the dialog, animated when its animator rests in "Idle".</summary>
    public virtual void Show()
    {
        Node.SetActive(true);
        SetPressable(true);
        if (anim != null && IsIdle())
        {
            isShowing = true;
            anim.SetTrigger(ShowTrigger);
        }
    }

    /// <summary>
    /// Closes a dialog that <see cref="Show"/> marked as showing: through the hide animation when the
    /// animator rests and a hide clip is set, otherwise at once.
    /// </summary>
    public virtual void Close()
    {
        if (!isShowing)
            return;
        isShowing = false;
        if (anim != null && IsIdle() && hidingAnimation != null)
        {
            // A dialog on its way out takes no more presses: a button pressed during the hide animation
            // would act for a dialog that is about to vanish (start a spin whose routine dies with it,
            // leave the level a second time).
            SetPressable(false);
            anim.SetTrigger(HideTrigger);
            Timer.Schedule(this, hidingAnimation.Length, doClose ??= DoClose);
        }
        else
        {
            DoClose();
        }
    }

    /// <summary>Hides the dialog at once, without animation; the panel stays where it is.</summary>
    public void Hide()
    {
        Node.SetActive(false);
        isShowing = false;
    }

    /// <summary>Whether the animator's current state is "Idle" (false without an animator).</summary>
    public bool IsIdle()
    {
        if (anim == null)
            return false;
        info = anim.GetCurrentStateInfo(0);
        return info.IsName(IdleState);
    }

    /// <summary>Whether the dialog is marked as showing.</summary>
    public bool IsShowing() => isShowing;

    /// <summary>The last step of a close: hides the dialog and puts its panel back at its resting place.</summary>
    public void DoClose()
    {
        Node.SetActive(false);
        SetPressable(true);
        if (content == null)
            return;
        if (content.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = Vector2.Zero;
        else
            content.LocalPosition = new Vector3(0, 0, content.LocalPosition.Z);
    }

    // The dialog's group opacity (every dialog look has one) decides whether its buttons take presses.
    private void SetPressable(bool pressable)
    {
        if (Node.GetComponent<GroupAlpha>() is { } group)
            group.Interactable = pressable;
    }

    /// <summary>The back key inside the dialog: closes it, as its close control does.</summary>
    public virtual void OnBack() => Close();

    /// <summary>A dialog on screen hides the banner advertisement and takes the back key.</summary>
    protected override void OnEnable()
    {
        BackKey.Open(this);
        if (Manager.Instance is { } manager)
            manager.IsPaused = true;
    }

    /// <summary>
    /// Any dialog leaving the screen lets the banner back, even while another one is still open: the
    /// flag is a plain switch, not a count.
    /// </summary>
    protected override void OnDisable()
    {
        BackKey.Close(this);
        if (Manager.Instance is { } manager)
            manager.IsPaused = false;
    }
}
