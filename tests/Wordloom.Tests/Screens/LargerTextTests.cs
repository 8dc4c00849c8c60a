/*
 * Compares which labels overflow at the normal and at the larger text size, and checks that the
 * larger size survives a restart. Overflowing describes the labels as path and text, so results
 * can be compared between loads that build new nodes. OverflowingEverywhere gathers them from the
 * home, word link and word search screens, with the settings and pause dialogs open on the first
 * two.
 */
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Screens;
using Wordloom.Screens.Settings;
using Wordloom.Services.Dialogs;
using Wordloom.WordLink;

namespace Wordloom.Tests.Screens;

public sealed class LargerTextTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the tests replace the fixture to change the language or to imitate a
    /// restart; Dispose then releases the latest one.
    /// </summary>
    private HomeFixture game = new();

    public void Dispose() => game.Dispose();

    // Every label on screen whose text does not fit its box, even at its smallest size.
    private static HashSet<string> Overflowing() =>
        [.. SceneManager.ActiveScene!.Roots
            .SelectMany(r => r.GetComponentsInChildren<Label>())
            .Where(l => l.Node.ActiveInHierarchy && l.Text.Length > 0 && l.Layout.Overflows)
            .Select(l => Path(l.Node) + ": " + l.Text)];

    private static string Path(Node node) => node.Parent == null ? node.Name : Path(node.Parent) + "/" + node.Name;

    private void Show(Dialog dialog)
    {
        // Half a second lets the dialog finish opening before its labels are measured.
        dialog.Show();
        game.Host.StepSeconds(0.5f, HomeFixture.Frame);
    }

    // The screens with the longest texts: the settings (the ads line), the pause dialog and both modes.
    private HashSet<string> OverflowingEverywhere()
    {
        var all = new HashSet<string>();
        game.Load(GameScenes.Home);
        Show(SettingsDialog.Instance!);
        all.UnionWith(Overflowing());
        game.Load(GameScenes.WordLink);
        Show(PauseDialog.Instance!);
        all.UnionWith(Overflowing());
        game.Load(GameScenes.WordSearch);
        all.UnionWith(Overflowing());
        return all;
    }

    [Theory]
    [InlineData("english")]
    [InlineData("Arabic")]
    public void Larger_text_grows_the_labels_and_the_wheel_letters_and_nothing_new_overflows(string language)
    {
        game.Dispose();
        game = new HomeFixture(language);
        // Labels that overflow already at the normal size are the baseline; the test asks that the
        // larger size adds none to them.
        var plain = OverflowingEverywhere();
        game.Load(GameScenes.WordLink);
        var letter = Pan.instance!.Node.GetComponentsInChildren<Label>().First(l => l.Text.Length > 0);
        var plainLetter = letter.FontSizeUsed;

        GameSettings.LargerText = true;
        // The scene is not loaded again: a label already on screen has to take the new size within
        // one frame.
        game.Host.Step(HomeFixture.Frame);
        Assert.True(letter.FontSizeUsed > plainLetter * 1.1f, $"the wheel letter stays at {letter.FontSizeUsed}");

        var larger = OverflowingEverywhere();
        Assert.True(larger.IsSubsetOf(plain), "overflowing at the larger size:\n" + string.Join('\n', larger.Except(plain)));
        var title = SceneManager.ActiveScene!.Roots.SelectMany(r => r.GetComponentsInChildren<Label>()).First(l => l.Node.ActiveInHierarchy && l.Text.Length > 0);
        Assert.True(title.FontSizeUsed > title.FontSize, "a label with room to spare is drawn larger");
    }

    [Fact]
    public void The_setting_is_kept_and_applied_at_the_next_start()
    {
        GameSettings.LargerText = true;
        var store = game.Host.Store;
        game.Dispose();
        game = new HomeFixture(store: store);
        // A new fixture starts at factor 1 even though its store holds the setting, so the change
        // below can come from ApplyAtStart alone.
        Assert.Equal(1f, TextScale.Factor);
        GameSettings.ApplyAtStart();
        Assert.Equal(TextScale.Larger, TextScale.Factor);
    }
}
