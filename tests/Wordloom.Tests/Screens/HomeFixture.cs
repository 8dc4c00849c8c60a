using Wordloom.Core;
using Wordloom.Engine.Ads;
using Wordloom.Engine.Content;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Input;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Engine.Ui;
using Wordloom.Launch;
using Wordloom.Scenes;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;
using Wordloom.Tests.Services.Ads;

namespace Wordloom.Tests.Screens;

/// <summary>
/// The game's own scenes on a headless host with a manual clock (1 March 2025, noon) and the shipped
/// content; ads go to a recording presenter. Scenes are loaded through the game's registry and
/// stepped until their fader has uncovered them, so clicks reach the buttons.
/// </summary>
internal sealed class HomeFixture : IDisposable
{
    public const float Frame = 0.02f;

    public HomeFixture(string? language = "english", IKeyValueStore? store = null)
    {
        // A fresh start on the content the test chose (a copy it may have written to).
        GameStatics.Reset(Resources.ContentRoot);
        Host = new HeadlessHost(store);
        Rng.Seed(3);
        Clock = new ManualClock(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Local));
        Engine.Platform.Clock.Current = Clock;
        if (language != null)
            Host.Store.SetString(PrefsKeys.Language, language);
        GameScenes.RegisterAll();
    }

    public HeadlessHost Host { get; }

    public ManualClock Clock { get; }

    public RecordingPresenter Ads { get; } = new();

    public static int SceneIndex => SceneManager.ActiveScene!.Index;

    /// <summary>
    /// Loads scene <paramref name="index"/> and steps until it is uncovered. The first scene loaded is
    /// always preceded by the home screen, which loads the interface texts, as in the game.
    /// </summary>
    public void Load(int index)
    {
        if (index != GameScenes.Home && LanguageManager.Instance == null)
        {
            Host.LoadScene(GameScenes.Home);
            Host.Step(Frame);
        }
        Host.LoadScene(index);
        Settle();
    }

    /// <summary>Steps past a fade and the answers of the ad network.</summary>
    public void Settle()
    {
        Host.StepSeconds(ScreenFader.DURATION + 0.1f, Frame);
        AdNetwork.Presenter = Ads;
    }

    /// <summary>Clicks a node that must be on screen (press and release over two frames).</summary>
    public void Click(Node node)
    {
        Assert.True(node.ActiveInHierarchy, node.Name + " is not on screen");
        Host.Click(node);
    }

    /// <summary>Clicks and waits for the scene change; the scene that came up.</summary>
    public int ClickAndChange(Node node)
    {
        var loads = SceneManager.LoadCount;
        Click(node);
        Assert.True(Host.StepUntil(() => SceneManager.LoadCount > loads, 200, Frame), "no scene change");
        Settle();
        return SceneIndex;
    }

    public void PressBack()
    {
        Host.PressKey(Key.Escape);
        Host.Step(Frame);
    }

    /// <summary>The node at <paramref name="path"/> under the active scene's canvas.</summary>
    public static Node Find(string path) =>
        SceneManager.ActiveScene!.Roots.Select(r => r.Find(path)).FirstOrDefault(n => n != null)
        ?? throw new InvalidOperationException("no node at " + path);

    /// <summary>
    /// The text shown by the paired caption of <paramref name="owner"/> (its first plain and first
    /// right-to-left label), and whether the right-to-left one shows it while the plain one is hidden.
    /// </summary>
    public static (string Text, bool RightToLeft) Caption(Node owner)
    {
        var plain = owner.GetComponentsInChildren<Label>().First(l => l is not RtlLabel);
        var rtl = owner.GetComponentInChildren<RtlLabel>()!;
        Assert.NotEqual(plain.Node.ActiveSelf, rtl.Node.ActiveSelf);
        return rtl.Node.ActiveSelf ? (rtl.Text, true) : (plain.Text, false);
    }

    public void Dispose() => Host.Dispose();
}
