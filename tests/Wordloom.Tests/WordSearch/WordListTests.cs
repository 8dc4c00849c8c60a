/*
 * Checks the word list on two levels. The layout tests go through LayOut, which builds a scene
 * holding nothing but a layout group and fixed-size entries, and compare the group's sizes and the
 * entries' positions with numbers worked out by hand. The remaining tests open a real level and
 * look at the entries made from its words: duplicates, unknown words, and the label and marker
 * chosen by language.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.WordSearch;
using static Wordloom.Tests.WordSearch.WordSearchLevel;

namespace Wordloom.Tests.WordSearch;

public sealed class WordListTests
{
    /// <summary>
    /// Four different sides, so that swapping any two of them changes an expected number.
    /// </summary>
    private static readonly RectOffset Padding = new(5, 7, 3, 9);

    /// <summary>Lays out entries of 100 × 40 with spacing 10; returns the group and each entry's (left, top) inset.</summary>
    private static (WordListLayoutGroup Group, List<Vector2> Insets) LayOut(int rows, int entries, float balancedWidth = 0)
    {
        using var host = new HeadlessHost();
        // Filled in by the scene callback, which has run by the time the scene is loaded and
        // stepped below.
        WordListLayoutGroup? group = null;
        var children = new List<RectTransform>();
        SceneManager.Register(20, "Layout", scene =>
        {
            var canvas = Canvas.Create(scene);
            var area = canvas.AddChild("Words");
            area.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 300);
            group = area.AddComponent<WordListLayoutGroup>(g =>
            {
                g.rows = rows;
                g.spacing = 10;
                g.Padding = Padding;
                g.ChildAlignment = TextAnchor.UpperLeft;
                // A balanced width of 0, the default, leaves the group in its plain mode.
                g.balanced = balancedWidth > 0;
                g.maxRowWidth = balancedWidth;
            });
            for (var i = 0; i < entries; i++)
            {
                var entry = area.AddChild("Entry" + i);
                children.Add(entry.AddComponent<RectTransform>());
                entry.AddComponent<LayoutElement>(e =>
                {
                    e.PreferredWidth = 100;
                    e.PreferredHeight = 40;
                });
            }
        });
        host.LoadScene(20);
        host.Step();
        // The anchored position is that of the pivot, with y pointing up. With a centred pivot, an
        // entry of 100 × 40 at (55, -23) gives left 55 - 50 = 5 and top 23 - 20 = 3. ToList
        // computes this before the host is disposed.
        var insets = children.Select(c => new Vector2(
            c.AnchoredPosition.X - (c.Size.X * c.Pivot.X),
            -c.AnchoredPosition.Y - (c.Size.Y * (1 - c.Pivot.Y)))).ToList();
        return (group!, insets);
    }

    [Fact]
    public void Four_entries_in_two_rows_close_each_row_at_the_target_width()
    {
        var (group, insets) = LayOut(rows: 2, entries: 4);

        // Target 215: the run reaches 220 after the second entry and again after the fourth.
        Assert.Equal(220 + Padding.Horizontal, group.PreferredWidth);
        // Two rows of 40 with one spacing of 10 between them make 90; the width of 220, by
        // contrast, includes a spacing after each row's last entry.
        Assert.Equal(90 + Padding.Vertical, group.PreferredHeight);
        Assert.Equal(group.PreferredWidth, group.MinWidth);
        Assert.Equal(group.PreferredWidth, group.FlexibleWidth);
        var x0 = Padding.Left;
        var y0 = Padding.Top;
        Assert.Equal([new(x0, y0), new(x0 + 110, y0), new(x0, y0 + 50), new(x0 + 110, y0 + 50)], insets);
    }

    [Fact]
    public void One_row_holds_every_entry_and_counts_one_spacing_per_entry()
    {
        var (group, insets) = LayOut(rows: 1, entries: 4);

        // Four times 100 + 10, the spacing after the last entry included, which is why the entries
        // start 110 apart from 5 to 335.
        Assert.Equal(440 + Padding.Horizontal, group.PreferredWidth);
        Assert.Equal(40 + Padding.Vertical, group.PreferredHeight);
        Assert.All(insets, p => Assert.Equal(Padding.Top, p.Y));
        Assert.Equal([5f, 115f, 225f, 335f], insets.Select(p => p.X));
    }

    [Fact]
    public void Balanced_rows_are_centred_under_each_other()
    {
        // Three entries in at most three rows, 240 wide at most: two rows, the longer on top.
        var (group, insets) = LayOut(rows: 3, entries: 3, balancedWidth: 240 + Padding.Horizontal);

        // Here only the gap between neighbours counts: 100 + 10 + 100 = 210. All three entries
        // would need 320, more than the 240 allowed, so a second row is used. The width limit
        // includes the padding, which is why the call adds it.
        Assert.Equal(210 + Padding.Horizontal, group.PreferredWidth);
        Assert.Equal(90 + Padding.Vertical, group.PreferredHeight);
        // Each row centred in the 600-wide area inside its padding.
        var middle = Padding.Left + ((600f - Padding.Horizontal) / 2);
        var y0 = Padding.Top;
        // The row of 210 starts 105 left of the middle and its second entry 110 further on, at +5;
        // the single entry of 100 starts 50 left of it.
        Assert.Equal([new(middle - 105, y0), new(middle + 5, y0), new(middle - 50, y0 + 50)], insets);
    }

    [Fact]
    public void An_empty_list_takes_no_height()
    {
        var (group, _) = LayOut(rows: 3, entries: 0);
        // Without entries even the vertical padding is left out, while the width keeps its
        // horizontal padding.
        Assert.Equal(0, group.PreferredHeight);
        Assert.Equal(Padding.Horizontal, group.PreferredWidth);
    }

    [Fact]
    public void A_duplicate_word_gets_one_entry_and_one_warning()
    {
        using var level = new WordSearchLevel();
        level.WriteBoard(1, ["a1 a2 a3", "b1 b2 b3", "c1 c2 c3"], "CAT", "DOG", "CAT");
        level.Open();

        // The repeated CAT is skipped with a warning, and the list keeps the order in which the
        // words first appear.
        Assert.Equal(["CAT", "DOG"], List.wordListItems.Keys);
        Assert.Equal(2, List.wordListContainer!.Node.Children.Count);
        Assert.Equal(1, CountLog(LogLevel.Warning, "[WordList] Board contains duplicate words. Word: CAT"));

        // Marking a word that has no entry is logged as an error and must not throw.
        List.SetWordFound("EMU");
        Assert.Equal(1, CountLog(LogLevel.Error, "[WordList] Word does not exist in the word list: EMU"));
    }

    [Theory]
    [InlineData("english", "cat", " CAT ")]
    [InlineData("Arabic", "قطة", " قطة ")]
    public void Entries_use_the_label_and_found_marker_of_the_language(string language, string word, string shown)
    {
        using var level = new WordSearchLevel(language);
        level.WriteBoard(1, ["a1 a2 a3"], word);
        level.Open();

        var entry = List.wordListItems[word];
        // The two labels differ by a single letter in their names: wordTxt shows Arabic, wordText
        // the other language. Exactly one of them may be active, and the found markers are split
        // in the same way.
        var arabic = language == "Arabic";
        Label visible = arabic ? entry.wordTxt! : entry.wordText!;
        Label hidden = arabic ? entry.wordText! : entry.wordTxt!;
        Assert.Equal(shown, visible.Text);
        Assert.True(visible.Node.ActiveSelf);
        Assert.False(hidden.Node.ActiveSelf);

        level.Select(0, 0, 0, 2);
        Assert.Equal(arabic, entry.foundIndicatorAR!.ActiveSelf);
        Assert.Equal(!arabic, entry.foundIndicator!.ActiveSelf);
        // Finding the word switches on a marker but leaves the text alone, with its upper case and
        // the space on either side.
        Assert.Equal(shown, visible.Text);
    }
}
