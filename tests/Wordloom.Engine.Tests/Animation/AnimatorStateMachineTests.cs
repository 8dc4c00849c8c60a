/*
 * Drives the animator's state machine through a small dialog controller: triggers, clip ends,
 * hiding, disabling, destroying and copying. Dialog() builds a node with a "Content" child; the
 * show clip scales the child over 0.2 s and the hide clip fades the dialog itself over 0.3 s. A
 * trigger is only recorded when set, and Animators.Tick takes the transition and advances the
 * clip, so the tests check state before and after a tick. Tick lengths are chosen to stop inside a
 * clip or just past its end.
 */
using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;

namespace Wordloom.Engine.Tests.Animation;

public sealed class AnimatorStateMachineTests : AnimationFixture
{
    private readonly AnimationClip showClip = new("DialogShow");
    private readonly AnimationClip hideClip = new("DialogHide");

    /// <summary>
    /// xUnit creates a new instance for each test, so the clips are filled afresh and no test sees
    /// another's keys.
    /// </summary>
    public AnimatorStateMachineTests()
    {
        showClip.AddScale("Content").Key(0f, Vector3.Zero).Key(0.2f, Vector3.One);
        hideClip.AddAlpha().Key(0f, 1f).Key(0.3f, 0f);
    }

    // The machine every dialog has: resting in "Idle", "show" and "hide" play a clip and come back.
    private AnimatorController DialogController()
    {
        var c = new AnimatorController();
        c.AddState("Idle");
        c.AddState("Show", showClip);
        c.AddState("Hide", hideClip);
        c.AddTransition("Idle", "Show").OnTrigger("show");
        // Without a trigger, this transition waits for the Show clip to finish; the same holds for
        // Hide below.
        c.AddTransition("Show", "Idle");
        c.AddTransition("Idle", "Hide").OnTrigger("hide");
        c.AddTransition("Hide", "Idle");
        return c;
    }

    private (Node Dialog, Node Content, Animator Animator) Dialog()
    {
        var dialog = NewNode("Dialog");
        var content = dialog.AddChild("Content");
        var animator = dialog.AddComponent<Animator>(a => a.Controller = DialogController());
        return (dialog, content, animator);
    }

    /// <summary>
    /// The first tick both enters Show and spends its full 0.1 s on the clip, so the scale is
    /// already 0.1 / 0.2 = 0.5, and the trigger is used up. The second tick brings the total to
    /// 0.25 s, past the end. Idle has no clip, so the content stays at the final key's scale.
    /// </summary>
    [Fact]
    public void A_trigger_plays_its_clip_in_the_next_step_and_the_clip_end_returns_to_Idle_on_its_last_pose()
    {
        var (_, content, animator) = Dialog();
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("show");
        Assert.True(animator.IsInState("Idle"));

        Animators.Tick(0.1f);
        Assert.True(animator.IsInState("Show"));
        Assert.Equal(new Vector3(0.5f), content.LocalScale);
        Assert.False(animator.IsTriggerSet("show"));

        Animators.Tick(0.15f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(Vector3.One, content.LocalScale);
    }

    [Fact]
    public void The_hide_clip_fades_the_group_alpha()
    {
        var (dialog, _, animator) = Dialog();

        Assert.Equal(0.3f, hideClip.Length, 5);

        animator.SetTrigger("hide");
        Animators.Tick(0.15f);

        Assert.Equal(0.5f, dialog.GetComponent<GroupAlpha>()!.Alpha, 4);
        // The state info holds the name, the time in the state and the clip length; 0.15 / 0.3
        // gives the normalized time of 0.5.
        Assert.Equal(new AnimatorStateInfo("Hide", 0.15f, 0.3f), animator.CurrentState);
        Assert.Equal(0.5f, animator.CurrentState.NormalizedTime, 4);
    }

    /// <summary>
    /// Show has no transition on "hide", so the trigger waits instead of being dropped. The two
    /// ticks add up to 0.1 s, short of the clip's 0.2 s, which keeps the machine in Show while this
    /// is checked.
    /// </summary>
    [Fact]
    public void A_trigger_no_transition_uses_stays_set()
    {
        var (_, _, animator) = Dialog();
        animator.SetTrigger("show");
        Animators.Tick(0.05f);

        animator.SetTrigger("hide");
        Animators.Tick(0.05f);
        Assert.True(animator.IsInState("Show"));
        Assert.True(animator.IsTriggerSet("hide"));
    }

    /// <summary>
    /// The pending "hide" is cleared along with the state, or the tick after showing would start
    /// the hide clip. The reset concerns the machine only: the content keeps its half scale, since
    /// Idle writes no pose.
    /// </summary>
    [Fact]
    public void Hiding_and_showing_the_animator_starts_over_in_the_default_state()
    {
        var (dialog, content, animator) = Dialog();
        animator.SetTrigger("show");
        Animators.Tick(0.1f);
        animator.SetTrigger("hide");

        dialog.SetActive(false);
        dialog.SetActive(true);

        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(0f, animator.CurrentState.Time);
        Assert.False(animator.IsTriggerSet("hide"));
        Animators.Tick(0.1f);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(new Vector3(0.5f), content.LocalScale);
    }

    /// <summary>
    /// Together with the test above this fixes when triggers are cleared: on hiding, not on showing
    /// again. The tick while hidden must neither use the trigger nor move the content.
    /// </summary>
    [Fact]
    public void A_trigger_set_while_hidden_is_kept_for_the_next_showing()
    {
        var (dialog, content, animator) = Dialog();
        dialog.SetActive(false);
        animator.SetTrigger("show");
        Animators.Tick(0.1f);
        Assert.Equal(Vector3.One, content.LocalScale);

        dialog.SetActive(true);
        Animators.Tick(0.1f);

        Assert.True(animator.IsInState("Show"));
        Assert.Equal(new Vector3(0.5f), content.LocalScale);
    }

    [Fact]
    public void Disabling_the_component_resets_it_too_unless_it_keeps_its_state()
    {
        var (_, _, animator) = Dialog();
        animator.SetTrigger("show");
        Animators.Tick(0.1f);
        animator.Enabled = false;
        animator.Enabled = true;
        Assert.True(animator.IsInState("Idle"));

        animator.KeepStateOnDisable = true;
        animator.SetTrigger("show");
        Animators.Tick(0.1f);
        animator.Enabled = false;
        // Half a second would finish the 0.2 s clip if a disabled animator were still stepped; the
        // time must stay at 0.1.
        Animators.Tick(0.5f);
        animator.Enabled = true;
        Assert.True(animator.IsInState("Show"));
        Assert.Equal(0.1f, animator.CurrentState.Time, 4);
    }

    [Fact]
    public void A_destroyed_animator_is_no_longer_stepped()
    {
        var (dialog, content, animator) = Dialog();
        animator.SetTrigger("show");
        Animators.Tick(0.05f);
        // The scale is remembered mid-clip, so any step after the destroy would show up as a
        // change.
        var scale = content.LocalScale;

        Node.Destroy(dialog);
        Animators.Tick(0.1f);

        Assert.Equal(scale, content.LocalScale);
        Assert.Equal(0, Animators.Count);
    }

    /// <summary>
    /// The copied animator must find "Content" under its own node and keep its own triggers; a
    /// shared target or trigger would move the template's child as well.
    /// </summary>
    [Fact]
    public void A_copy_of_a_template_plays_on_its_own_and_drives_its_own_children()
    {
        var (template, templateContent, templateAnimator) = Dialog();
        var copy = Node.Instantiate(template);
        var copyAnimator = copy.GetComponent<Animator>()!;
        var copyContent = copy.Find("Content")!;

        copyAnimator.SetTrigger("show");
        Animators.Tick(0.1f);

        Assert.True(copyAnimator.IsInState("Show"));
        Assert.True(templateAnimator.IsInState("Idle"));
        Assert.Equal(new Vector3(0.5f), copyContent.LocalScale);
        Assert.Equal(Vector3.One, templateContent.LocalScale);
    }

    [Fact]
    public void Controller_mistakes_are_refused_when_built()
    {
        var c = new AnimatorController();
        c.AddState("Idle");
        Assert.Throws<ArgumentException>(() => c.AddState("Idle"));
        Assert.Throws<ArgumentException>(() => c.AddTransition("Idle", "Missing"));
    }
}
