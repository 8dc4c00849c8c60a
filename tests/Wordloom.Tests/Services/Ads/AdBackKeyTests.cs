/*
 * Checks who gets the Escape key while an interstitial covers a screen. The overlay holds the key
 * during the countdown, spends the next press on closing itself, and only then lets a press
 * through to the watcher, which counts it. The three presses depend on each other, so their order
 * is the scenario.
 */
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Text;
using Wordloom.Services.Ads;

namespace Wordloom.Tests.Services.Ads;

public sealed class AdBackKeyTests : IDisposable
{
    private readonly ServiceTestHost test = new();

    public void Dispose() => test.Dispose();

    private sealed class BackKeyWatcher : Component, IBackHandler
    {
        public int Seen { get; private set; }

        public void OnBack() => Seen++;

        protected override void OnEnable() => BackKey.Open(this, BackLayer.Screen);
    }

    [Fact]
    public void The_back_key_under_a_full_screen_ad_closes_it_when_it_may_and_never_reaches_the_screen()
    {
        _ = Fonts.Main;
        AdOverlay? overlay = null;
        BackKeyWatcher? screen = null;
        // As in every scene, the services (and so the overlay) are made before the screen's own parts.
        test.Load(scene =>
        {
            overlay = AdOverlayLook.Install();
            screen = scene.CreateRoot("Screen").AddComponent<BackKeyWatcher>();
        });
        var closed = 0;
        overlay!.ShowFullScreen(rewarded: false, earned: null, () => closed++);

        // This press comes before the countdown has run out, so it is swallowed without closing
        // the ad. The zero checked further down covers it too.
        test.Host.PressKey(Key.Escape);
        test.Host.Step();
        Assert.True(overlay.IsShowingFullScreen);

        test.Host.StepSeconds(AdOverlay.InterstitialSeconds + 0.1f);
        test.Host.PressKey(Key.Escape);
        test.Host.Step();

        Assert.False(overlay.IsShowingFullScreen);
        Assert.Equal(1, closed);
        Assert.Equal(0, screen!.Seen);

        // With the ad gone the same key gets through, which shows the watcher was registered and
        // the earlier zero was the overlay's doing.
        test.Host.PressKey(Key.Escape);
        test.Host.Step();
        Assert.Equal(1, screen.Seen);
    }
}
