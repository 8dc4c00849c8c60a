/*
 * Checks that the pause dialog shields the grid and holds back the win dialog. Back is sent four
 * times, to open, close, open and close the pause dialog, so the order of the steps matters.
 */
using Wordloom.Engine.Input;
using static Wordloom.Tests.WordSearch.WordSearchLevel;

namespace Wordloom.Tests.WordSearch;

public sealed class CoveredGridTests : IDisposable
{
    /// <summary>
    /// CAT lies along the top row and DOG runs down the first column below it.
    /// </summary>
    private static readonly string[] CatDog = ["a1 a2 a3 _", "b1 _ _ _", "b2 _ _ _", "b3 _ _ _"];

    private readonly WordSearchLevel level = new();

    public void Dispose() => level.Dispose();

    private void Back()
    {
        level.Host.PressKey(Key.Escape);
        level.Host.StepSeconds(0.5f, Frame);
    }

    [Fact]
    public void A_drag_under_the_pause_dialog_finds_nothing_and_the_win_dialog_waits_for_it_to_close()
    {
        level.WriteBoard(1, CatDog, "CAT", "DOG");
        level.Open();
        Back();
        level.Select(0, 0, 0, 2);
        Assert.Empty(Manager.ActiveBoard!.foundWords);

        Back();
        level.Select(0, 0, 0, 2);
        level.Select(1, 0, 3, 0);
        Assert.Equal(2, Manager.ActiveBoard.foundWords.Count);
        Back();
        // Both words are found, yet even after this wait the win dialog must stay hidden under the
        // pause dialog.
        level.Host.StepSeconds(1.5f, Frame);
        Assert.False(Manager.winDialog!.Node.ActiveSelf);

        Back();
        Assert.True(Manager.winDialog.Node.ActiveSelf);
    }
}
