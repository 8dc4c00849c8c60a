/*
 * Builds two scenes in turn with the same builder and checks what is renewed and what survives.
 * The manager and the screen fader must belong to the newest scene, while the music, text and ad
 * services must be the very objects the first scene made. Those live in the persistent scene, so
 * the second scene's own roots must not contain them.
 */
using Wordloom.Core;
using Wordloom.Engine.Ads;
using Wordloom.Engine.Core;
using Wordloom.Engine.Text;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Services;
using Wordloom.Services.Ads;
using Wordloom.Services.Audio;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;

namespace Wordloom.Tests.Services;

public sealed class SharedServicesTests : IDisposable
{
    private readonly ServiceTestHost test = new();

    public SharedServicesTests()
    {
        _ = Fonts.Main;
        // No track starts, so no music is synthesised by the test.
        Prefs.Music = 0;
        AdNetwork.Fill = AdFill.None;
    }

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Both loads use this one builder, so a service that did not check for an existing instance
    /// would show up as a second object.
    /// </summary>
    private static void Build(Scene scene)
    {
        SharedServices.AddTo(scene);
        var canvas = Canvas.Create(scene);
        MessageLook.Create(canvas);
        ScreenFaderLook.Create(canvas);
    }

    [Fact]
    public void Every_scene_gets_a_configured_manager_and_the_services_of_the_first_scene_serve_the_whole_run()
    {
        test.Load(Build);
        // Taken before the second load, so that the comparisons below are between objects of
        // different scenes.
        var (music, texts, ads, overlay) = (MusicManager.Instance, LanguageManager.Instance, Admob.Instance, AdOverlay.Instance);
        test.Host.StepSeconds(1f);

        var second = test.Load(Build);
        test.Host.StepSeconds(1f);

        var manager = Manager.Instance!;
        Assert.Same(second, manager.Node.Scene);
        Assert.Equal((25, 3, true), (manager.CoinReward, manager.showAdAfterLevel, manager.isBanner));
        Assert.StartsWith("https://", manager.appUrl, StringComparison.Ordinal);
        // Comes before the identity checks because two nulls would also count as the same object.
        Assert.All(new Component?[] { music, texts, ads, overlay }, Assert.NotNull);
        Assert.Same(music, MusicManager.Instance);
        Assert.Same(texts, LanguageManager.Instance);
        Assert.Same(ads, Admob.Instance);
        Assert.Same(overlay, AdOverlay.Instance);
        Assert.Single(SceneManager.PersistentScene.Roots, r => r.Name == "MusicManager");
        // The exact list, in order: a duplicate service left behind as a root of the second scene
        // would fail here.
        Assert.Equal(["Manager", "FocusNavigator", "Canvas"], second.Roots.Select(r => r.Name));
        Assert.Equal(SoundEffects.Count, music!.SoundsBag.Length);
        Assert.Equal(["english", "Arabic"], texts!.languageLetters.Select(l => l.languageName));
        Assert.NotNull(Message.instance);
        Assert.Same(second, ScreenFader.instance!.Node.Scene);
    }
}
