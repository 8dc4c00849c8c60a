/*
 * Plays the letter pick with the keyboard alone: Tab to the pick button, Enter to arm it, arrows
 * to choose a hidden cell and Enter to reveal it. OpenAndArmByKeyboard brings a test to the armed
 * state, which GameState.enablePickBox records. The second test covers the conflict over Enter,
 * where a word being typed comes before the waiting pick.
 */
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.WordLink;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.WordLink;

public sealed class PickKeyboardTests : IDisposable
{
    private readonly WordLinkLevel level = new();

    public void Dispose() => level.Dispose();

    private static PickKeyboard Picker => SceneManager.ActiveScene!.Roots.Single(r => r.Name == "PickKeyboard").GetComponent<PickKeyboard>()!;

    /// <summary>
    /// Steps one frame after the key so that its effect is in place before the next line reads it.
    /// </summary>
    private void Press(Key key)
    {
        level.Host.PressKey(key);
        level.Host.Step(Frame);
    }

    private void OpenAndArmByKeyboard()
    {
        level.WriteLevel(1, "TEAMN", "TEAM|TEN");
        level.Open();
        Prefs.Coins = 500;
        var pick = SceneManager.ActiveScene!.Roots.Select(r => r.Find("PickBox")).First(n => n != null)!;
        // Limited to 30 tabs, so a button that cannot be reached fails the check below instead of
        // looping for ever.
        for (var i = 0; i < 30 && FocusNavigator.Current?.Focused?.Node != pick; i++)
            Press(Key.Tab);
        Assert.Same(pick, FocusNavigator.Current?.Focused?.Node);
        Press(Key.Enter);
        Assert.True(GameState.enablePickBox);
        level.Step(0.1f);
    }

    [Fact]
    public void Arrows_move_the_ring_over_hidden_letters_and_enter_reveals_the_one_under_it()
    {
        OpenAndArmByKeyboard();
        var first = Picker.Target;
        Assert.NotNull(first);
        Assert.True(first.Node.Find("PickCursor")!.ActiveSelf);

        // Starts with the first target, so at least two further cells must be reached. The count
        // stays below the five presses because an arrow may lead back to a visited cell or find
        // none.
        var visited = new HashSet<Position> { first.position };
        foreach (var key in new[] { Key.Right, Key.Right, Key.Down, Key.Down, Key.Left })
        {
            Press(key);
            visited.Add(Picker.Target!.position);
        }
        Assert.True(visited.Count >= 3, "the arrows reach other cells");
        // Kept before Enter, because the picker's target is null once the pick is spent.
        var chosen = Picker.Target!;

        Press(Key.Enter);
        Assert.True(chosen.IsShown);
        Assert.False(GameState.enablePickBox);
        Assert.Null(Picker.Target);
        // Only the chosen letter came out.
        Assert.Single(Board.lines.SelectMany(l => l.cells).Where(c => c.IsShown).Select(c => c.position).Distinct());
    }

    [Fact]
    public void A_word_being_typed_keeps_its_enter_while_a_pick_waits()
    {
        OpenAndArmByKeyboard();
        level.Host.Type("ten");
        level.Host.Step(Frame);
        Press(Key.Enter);

        // Enter submitted TEN, so the pick is still armed and can be used afterwards.
        Assert.True(GameState.enablePickBox);
        Assert.All(Slot("TEN").cells, c => Assert.True(c.IsShown));
    }
}
