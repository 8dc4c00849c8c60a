/*
 * Checks how a Dialog shows, closes and hides, and what that does to its animator, its panel
 * position and the manager's pause flag. Each test loads a scene through ServiceTestHost, calls
 * the dialog and then steps frames by hand, so time moves only when the test says so. Two kinds of
 * dialog are used: the ones DialogLook builds, and a hand-built one with a longer hide clip whose
 * timing can be bracketed. Most outcomes depend on whether the animator is idle when Close is
 * called, so tests that need a normal close call Settle first.
 */
using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Ui;
using Wordloom.Services;
using Wordloom.Services.Dialogs;

namespace Wordloom.Tests.Services.Dialogs;

public sealed class DialogTests : IDisposable
{
    private readonly ServiceTestHost test = new();

    public void Dispose() => test.Dispose();

    private static Manager Manager => Manager.Instance!;

    /// <summary>
    /// The locals are filled inside the scene builder, so the null-forgiving return relies on
    /// LoadWithCanvas having run the builder before it returns.
    /// </summary>
    private (Dialog First, Dialog Second) LoadTwoDialogs()
    {
        Dialog? first = null, second = null;
        test.LoadWithCanvas(canvas =>
        {
            first = DialogLook.Create(canvas, "First", new Vector2(500, 600)).Attach<Dialog>();
            second = DialogLook.Create(canvas, "Second", new Vector2(500, 600)).Attach<Dialog>();
        });
        return (first!, second!);
    }

    // A dialog whose hide clip lasts 0.5 s, built by hand as a scene would.
    private Dialog LoadSlowHidingDialog()
    {
        Dialog? dialog = null;
        test.LoadWithCanvas(canvas =>
        {
            var root = canvas.AddChild("Dialog");
            // The root is switched off before its components are added, so the dialog starts
            // hidden and Show is what makes it appear.
            root.SetActive(false);
            root.AddComponent<RectTransform>().Stretch();
            var panel = root.AddChild("Panel");
            panel.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 400);
            var show = new AnimationClip("Show", 0.2f);
            show.AddAlpha().Key(0f, 0f).Key(0.2f, 1f);
            var hide = new AnimationClip("Hide", 0.5f);
            hide.AddAlpha().Key(0f, 1f).Key(0.5f, 0f);
            // The hide clip also slides the panel 200 units down, so a closed dialog would reopen
            // out of place if its position were not put back.
            hide.AddPositionOffset("Panel").Key(0f, Vector3.Zero).Key(0.5f, new Vector3(0, -200, 0));
            root.AddComponent<Animator>(a => a.Controller = DialogLook.CreateController(show, hide));
            dialog = root.AddComponent<Dialog>(d =>
            {
                // The same clip goes to the animator's controller and to the dialog. The dialog
                // takes its closing delay from this one, so the two must match for the node to
                // disappear when the animation ends.
                d.hidingAnimation = hide;
                d.content = panel;
            });
        });
        return dialog!;
    }

    // Lets the show animation start and run back to "Idle".
    private void Settle(Dialog dialog)
    {
        // The single step comes first so that the wait begins with the show animation already
        // playing and ends when it is over, not before it has begun.
        test.Host.Step();
        test.SecondsUntil(() => dialog.IsIdle());
    }

    [Fact]
    public void Show_while_idle_marks_the_dialog_and_plays_the_show_animation_back_to_idle()
    {
        var (dialog, _) = LoadTwoDialogs();
        Assert.Same(dialog.Node.GetComponent<Animator>(), dialog.anim);

        dialog.Show();
        Assert.True(dialog.Node.ActiveSelf);
        Assert.True(dialog.IsShowing());
        test.Host.Step();
        Assert.Equal("Show", dialog.anim!.CurrentStateName);

        // The extra 0.05 s lets the change back to idle happen even when the last frame falls
        // slightly short of the clip's end.
        test.Host.StepSeconds(DialogLook.ShowSeconds + 0.05f);
        Assert.True(dialog.IsIdle());
        Assert.Equal(1f, dialog.Node.GetComponent<GroupAlpha>()!.Alpha, 3);
        Assert.Equal(Vector3.One, dialog.content!.LocalScale);
    }

    [Fact]
    public void Show_during_the_hide_animation_leaves_it_visible_but_unmarked_until_the_scheduled_close_hides_it()
    {
        var (dialog, _) = LoadTwoDialogs();
        dialog.Show();
        Settle(dialog);
        dialog.Close();
        test.Host.Step();

        // The animator is still in its hide state, so this Show makes no new mark. The Close below
        // is then ignored as well, and the node disappears only through the delay started by the
        // first Close.
        dialog.Show();
        Assert.True(dialog.Node.ActiveSelf);
        Assert.False(dialog.IsShowing());
        dialog.Close();
        Assert.True(dialog.Node.ActiveSelf);

        test.Host.StepSeconds(DialogLook.HideSeconds);
        Assert.False(dialog.Node.ActiveSelf);
    }

    [Fact]
    public void A_second_close_in_a_row_does_nothing()
    {
        var (dialog, _) = LoadTwoDialogs();
        dialog.Show();
        Settle(dialog);

        dialog.Close();
        dialog.Close();

        // Had the second call closed again it would have hidden the dialog at once (the animator is busy).
        test.Host.Step();
        Assert.True(dialog.Node.ActiveSelf);
        Assert.Equal("Hide", dialog.anim!.CurrentStateName);
    }

    [Fact]
    public void Close_waits_the_hide_clip_length_then_hides_and_puts_the_panel_back()
    {
        var dialog = LoadSlowHidingDialog();
        dialog.Show();
        Settle(dialog);
        var panel = dialog.content!.GetComponent<RectTransform>()!;
        // Moves the panel away from zero by hand, so that finding it at zero later proves that
        // closing reset it.
        panel.AnchoredPosition = new Vector2(30, -40);

        dialog.Close();
        Assert.False(dialog.IsShowing());
        // Steps of 0.01 s bracket the 0.5 s clip: still visible after 0.48 s, gone after 0.51 s.
        test.Host.StepSeconds(0.48f, 0.01f);
        Assert.True(dialog.Node.ActiveSelf);
        test.Host.StepSeconds(0.03f, 0.01f);

        Assert.False(dialog.Node.ActiveSelf);
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
        dialog.Show();
        Assert.True(dialog.IsShowing());
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
    }

    [Fact]
    public void Close_while_the_show_animation_plays_hides_at_once_with_the_panel_reset()
    {
        var dialog = LoadSlowHidingDialog();
        dialog.Show();
        test.Host.Step();
        var panel = dialog.content!.GetComponent<RectTransform>()!;
        panel.AnchoredPosition = new Vector2(12, 8);

        // Only one frame of the 0.2 s show animation has run, so the animator is not idle. Close
        // then skips the hide animation and its delay, and the asserts hold without another step.
        dialog.Close();

        Assert.False(dialog.Node.ActiveSelf);
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
    }

    [Fact]
    public void Hide_hides_at_once_and_keeps_the_panel_where_it_is()
    {
        var dialog = LoadSlowHidingDialog();
        dialog.Show();
        Settle(dialog);
        var panel = dialog.content!.GetComponent<RectTransform>()!;
        panel.AnchoredPosition = new Vector2(30, -40);

        // Unlike Close, Hide leaves the panel position alone. It also removes the showing mark, so
        // the Close that follows is ignored and cannot reset the panel either.
        dialog.Hide();

        Assert.False(dialog.Node.ActiveSelf);
        Assert.False(dialog.IsShowing());
        Assert.Equal(new Vector2(30, -40), panel.AnchoredPosition);
        dialog.Close();
        Assert.Equal(new Vector2(30, -40), panel.AnchoredPosition);
    }

    [Fact]
    public void Without_an_animator_show_makes_it_visible_and_close_can_never_close_it()
    {
        Dialog? dialog = null;
        test.LoadWithCanvas(canvas =>
        {
            var root = canvas.AddChild("Bare");
            root.SetActive(false);
            dialog = root.AddComponent<Dialog>();
        });

        // With no Animator the node becomes active but IsShowing stays false, and Close acts only
        // on a dialog marked as showing. IsIdle is false too, so waiting for idle on such a dialog
        // would not end.
        dialog!.Show();
        dialog.Close();
        test.Host.StepFrames(3);

        Assert.True(dialog.Node.ActiveSelf);
        Assert.False(dialog.IsShowing());
        Assert.False(dialog.IsIdle());
    }

    [Fact]
    public void The_pause_flag_is_a_plain_switch_that_any_dialog_leaving_the_screen_clears()
    {
        var (first, second) = LoadTwoDialogs();
        Assert.False(Manager.IsPaused);

        first.Show();
        Assert.True(Manager.IsPaused);
        second.Show();
        Settle(second);

        // The flag does not count open dialogs: both set it, yet the first one leaving clears it
        // while the second is still on screen.
        first.Close();
        test.Host.StepSeconds(DialogLook.HideSeconds + 0.05f);

        Assert.False(first.Node.ActiveSelf);
        Assert.True(second.Node.ActiveSelf);
        Assert.False(Manager.IsPaused);
    }
}
