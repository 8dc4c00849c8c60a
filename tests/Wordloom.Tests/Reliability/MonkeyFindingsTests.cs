using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Storage;
using Wordloom.Scenes;
using Wordloom.Screens;
using Wordloom.Screens.Win;
using Wordloom.Tests.Screens;
using Wordloom.WordSearch;

namespace Wordloom.Tests.Reliability;

/// <summary>Faults the random play found, kept as plain cases.</summary>
public sealed class MonkeyFindingsTests : IDisposable
{
    private readonly HomeFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_closing_dialog_takes_no_more_presses()
    {
        // Spin pressed while the wheel was fading out started a spin whose routine died with the
        // dialog: the spin was spent, nothing was paid, and the wheel stayed stuck on every later visit.
        game.Load(GameScenes.Home);
        Prefs.SpinNum = 2;
        var wheel = HomeManager.Instance!.spinPanel!;
        game.Click(SceneManager.ActiveScene!.Find("Canvas/WheelButton")!);
        game.Host.StepSeconds(1f, HomeFixture.Frame);
        var spinButton = FindNamed(wheel.Node, "SpinButton")!;
        var close = FindNamed(wheel.Node, "CloseButton")!;

        game.Host.Click(close);
        game.Host.Click(spinButton);
        game.Host.StepSeconds(1f, HomeFixture.Frame);

        Assert.False(wheel.Node.ActiveSelf);
        Assert.Equal(2, Prefs.SpinNum);
        Assert.False(wheel.spin);

        game.Click(SceneManager.ActiveScene!.Find("Canvas/WheelButton")!);
        game.Host.StepSeconds(1f, HomeFixture.Frame);
        game.Host.Click(spinButton);
        Assert.True(wheel.spin);
        Assert.Equal(1, Prefs.SpinNum);
    }

    [Fact]
    public void The_magnet_on_a_finished_board_neither_charges_nor_brings_the_save_back()
    {
        // A replay (the furthest level is further on), so the win dialog pays nothing.
        Prefs.UnlockedLevel = 5;
        Prefs.LastLevel = 5;
        Prefs.CurrentLevelWS = 1;
        Prefs.CurrentLevel = 2;
        Prefs.Coins = 500;
        game.Load(GameScenes.WordSearch);
        var manager = WSGameManager.instance!;
        foreach (var word in manager.ActiveBoard!.words)
            game.Host.Drag([.. manager.wordsData[word].letters.Select(l => HeadlessHost.ScreenPointOf(l.Node))]);

        // The second before the win dialog: the magnet is still on screen.
        game.Host.Click(manager.magnetObj!);
        game.Host.StepSeconds(2f, HomeFixture.Frame);

        Assert.True(WinDialog.Instance!.Node.ActiveSelf);
        Assert.False(PersistentStore.Current.HasKey(PrefsKeys.WSGameMagnetUse(1)));
        Assert.Equal(500, Prefs.Coins);
    }

    private static Node? FindNamed(Node root, string name) =>
        root.Name == name ? root : root.Children.Select(c => FindNamed(c, name)).FirstOrDefault(n => n != null);
}
