/*
 * Feeds made-up answer lists to the variety check and reads the problems it reports. Problems
 * builds the lists, lets the test edit them, adds each level in ascending order and then calls
 * Finish before it reads the report. Answers are unique until an edit repeats one, so a reported
 * problem comes from that edit.
 */
using Wordloom.ContentGen.Crosswords;
using Wordloom.ContentGen.Validation;

namespace Wordloom.Tests.Content;

public sealed class VarietyCheckTests
{
    // 200 levels of four fresh answers each, then the edits of a case.
    private static List<string> Problems(int levels, Action<List<string[]>> edit, bool limitShare = true)
    {
        // List index n - 1 holds level n, so l[9] in a test is level 10.
        var lists = Enumerable.Range(1, levels).Select(n => Enumerable.Range(0, 4).Select(k => $"w{n}x{k}").ToArray()).ToList();
        edit(lists);
        var report = new ValidationReport();
        var check = new VarietyCheck(report, "answer", levels, limitShare);
        for (var n = 1; n <= levels; n++)
            check.Add($"Level_{n}", n, lists[n - 1]);
        check.Finish("Data");
        return [.. report.Problems];
    }

    [Fact]
    public void Fresh_levels_pass() => Assert.Empty(Problems(200, _ => { }));

    [Theory]
    // Half of the answers shared with a level within the window is allowed; one more is not.
    [InlineData(2, AnswerBudget.Window, 0)]
    [InlineData(3, AnswerBudget.Window, 1)]
    [InlineData(3, AnswerBudget.Window + 1, 0)]
    public void Neighbours_share_at_most_half_their_answers(int shared, int distance, int expected)
    {
        // Copies the first answers of level 10 over those of a later level. With four answers
        // each, 2 shared is exactly half and 3 is over it, and the later level is the one named.
        var problems = Problems(200, l => Array.Copy(l[9], l[9 + distance], shared));

        Assert.Equal(expected, problems.Count(p => p.StartsWith($"Level_{10 + distance}:", StringComparison.Ordinal) && p.Contains("shares", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_answer_in_more_than_two_percent_of_the_levels_is_reported()
    {
        // 2% of 200 levels is 4: "sun" spread over 4 far-apart levels passes, a fifth is reported.
        static void Spread(List<string[]> l, int count)
        {
            for (var i = 0; i < count; i++)
                l[i * 60 % 200][0] = "sun";
        }

        Assert.Empty(Problems(200, l => Spread(l, 4)));
        // The indexes are 0, 60, 120, 180 and then 240 % 200 = 40, so the fifth use makes 5 of
        // 200, or 2.5%.
        Assert.Contains("answer \"sun\" is in 5 of 200 levels", Assert.Single(Problems(200, l => Spread(l, 5))), StringComparison.Ordinal);
    }

    [Fact]
    public void The_same_list_twice_is_reported_even_far_apart()
    {
        var problems = Problems(200, l => l[150] = [.. l[3]], limitShare: false);

        Assert.Contains(problems, p => p.StartsWith("Level_151:", StringComparison.Ordinal) && p.Contains("same answers as level 4", StringComparison.Ordinal));
    }
}
