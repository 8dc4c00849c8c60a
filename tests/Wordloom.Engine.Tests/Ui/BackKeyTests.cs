/*
 * Checks which IBackHandler hears the back key when several are registered with BackKey. Entries
 * are ordered by layer first and then by when they were opened, and a press goes to the top one
 * only. The handlers write their names to a list, so the order of the names shows where each press
 * went. Back presses Escape and runs one frame, as the press is heard only during Step.
 */
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Input;

namespace Wordloom.Engine.Tests.Ui;

public sealed class BackKeyTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    private sealed class Owner(string name, List<string> heard) : IBackHandler
    {
        public void OnBack() => heard.Add(name);
    }

    private sealed class OwnerComponent : Component, IBackHandler
    {
        public List<string> Heard { get; set; } = [];

        public void OnBack() => Heard.Add(Node.Name);

        /// <summary>
        /// Registration follows the component's enabled state, so hiding its node takes it out, and
        /// showing it again puts it on top of its layer.
        /// </summary>
        protected internal override void OnEnable() => BackKey.Open(this);

        protected internal override void OnDisable() => BackKey.Close(this);
    }

    private void Back()
    {
        host.PressKey(Key.Escape);
        host.Step();
    }

    [Fact]
    public void Each_press_goes_to_the_topmost_entry_only_and_layers_keep_their_order()
    {
        var screen = new Owner("screen", heard);
        var dialog = new Owner("dialog", heard);
        var notice = new Owner("notice", heard);
        BackKey.Open(screen, BackLayer.Screen);
        BackKey.Open(notice, BackLayer.Notice);
        // Opened later, but a dialog still lies under a notice; and a screen built late under both.
        BackKey.Open(dialog);
        // Lands above the first screen but below the dialog and the notice, which is why it is
        // heard only once both are closed.
        BackKey.Open(new Owner("late screen", heard), BackLayer.Screen);

        Back();
        BackKey.Close(notice);
        Back();
        BackKey.Close(dialog);
        Back();
        // Opening again moves an entry to the top of its layer instead of adding it twice.
        BackKey.Open(screen, BackLayer.Screen);
        Back();
        // One Close must remove the screen completely. Had the second Open added a copy, the last
        // press would reach "screen" again instead of "late screen".
        BackKey.Close(screen);
        Back();

        Assert.Equal(["notice", "dialog", "late screen", "screen", "late screen"], heard);
    }

    [Fact]
    public void A_press_is_heard_once_even_when_the_owner_opens_another_entry_while_handling_it()
    {
        var screen = new Owner("screen", heard);
        BackKey.Open(screen, BackLayer.Screen);
        var opener = new OpensDialog(heard);
        BackKey.Open(opener);

        Back();
        // The entry opened inside OnBack becomes the top at once but must not hear the press that
        // opened it; it waits for the next one.
        Assert.Equal(["opener"], heard);
        Assert.Same(opener.Opened, BackKey.Top);
    }

    private sealed class OpensDialog(List<string> heard) : IBackHandler
    {
        public IBackHandler? Opened { get; private set; }

        public void OnBack()
        {
            heard.Add("opener");
            Opened = new Owner("opened", heard);
            BackKey.Open(Opened);
        }
    }

    [Fact]
    public void Hidden_and_destroyed_components_are_passed_over()
    {
        SceneManager.Register(0, "back", _ => { });
        SceneManager.LoadScene(0);
        var scene = SceneManager.ActiveScene!;
        var heardByComponents = new List<string>();
        var below = scene.CreateRoot("below").AddComponent<OwnerComponent>(c => c.Heard = heardByComponents);
        // Enabled after "below" in the same layer, so it lies on top and hears the first press.
        var above = scene.CreateRoot("above").AddComponent<OwnerComponent>(c => c.Heard = heardByComponents);
        host.Step();

        Back();
        above.Node.SetActive(false);
        Back();
        above.Node.SetActive(true);
        Back();
        Node.Destroy(above.Node);
        host.Step();
        Back();

        // Hiding "above" hands the press to "below", showing it again brings it back to the top,
        // and destroying it leaves only "below".
        Assert.Equal(["above", "below", "above", "below"], heardByComponents);
        Assert.Same(below, BackKey.Top);
    }
}
