/*
 * Feeds hand-written output lines to WriteJournal and checks what it makes of them. A write is
 * announced by WRITING or DELETING and confirmed by WRITE or DELETE; what is announced but not
 * confirmed stays in flight until Settle compares it with the stored values. The journal also
 * judges whether the coins, spins and level progress in a transaction belong together, and lists
 * those that do not as economy failures.
 */
using Wordloom.KillTest;

namespace Wordloom.Tests.Reliability;

public sealed class WriteJournalTests
{
    // The output of one transaction: every write announced, then every write acknowledged.
    private static IEnumerable<string> Transaction(params string[] writes) =>
        writes.Select(w => (w.StartsWith('-') ? "DELETING " + w[1..] : "WRITING " + w))
            .Concat(writes.Select(w => w.StartsWith('-') ? "DELETE " + w[1..] : "WRITE " + w));

    /// <summary>
    /// Lines are read in order into a new journal, so callers can settle one without changing
    /// another.
    /// </summary>
    private static WriteJournal Read(IEnumerable<string> lines)
    {
        var journal = new WriteJournal();
        foreach (var line in lines)
            journal.Read(line);
        return journal;
    }

    [Fact]
    public void Acknowledged_writes_deletes_and_the_transaction_in_flight_are_told_apart()
    {
        string[] lines =
        [
            "WRITING Coins 100", "WRITE Coins 100",
            "WRITING Title a\\sb\\nc\\\\d\\re", "WRITE Title a\\sb\\nc\\\\d\\re",
            "WRITING Empty ", "WRITE Empty ",
            "DELETING Old", "DELETE Old",
            "some other line",
            "WRITING Coins 75", "WRITING WSGameProgress_english1 100|000",
        ];
        var journal = Read(lines);

        Assert.Equal("100", journal.Acknowledged["Coins"]);
        // Values are escaped to stay on one line: \s is a space, \n and \r are line breaks and \\
        // is a backslash.
        Assert.Equal("a b\nc\\d\re", journal.Acknowledged["Title"]);
        Assert.Equal("", journal.Acknowledged["Empty"]);
        // A confirmed delete is kept as a null value, which sets it apart from the empty text
        // stored under "Empty".
        Assert.Null(journal.Acknowledged["Old"]);
        Assert.Equal([("Coins", "75"), ("WSGameProgress_english1", "100|000")], journal.InFlight);
        // Three writes and one delete are confirmed. The unknown line and the two open writes do
        // not count.
        Assert.Equal(4, journal.AcknowledgedCount);

        var held = new Dictionary<string, string?> { ["Coins"] = "75", ["WSGameProgress_english1"] = null };
        // The store holds the new Coins but not the board written with it, so the transaction was
        // applied in part. With both old values, as in the next check, it simply never happened,
        // and that is no failure.
        Assert.Contains("cut in half", Read(lines).Settle(held.GetValueOrDefault).Failure, StringComparison.Ordinal);
        Assert.Equal((null, false), Read(lines).Settle(k => k == "Coins" ? "100" : null));

        held["WSGameProgress_english1"] = "100|000";
        Assert.Equal((null, true), journal.Settle(held.GetValueOrDefault));
        // Once Settle finds the whole transaction stored, its writes move from in flight to
        // acknowledged.
        Assert.Equal("75", journal.Acknowledged["Coins"]);
        Assert.Empty(journal.InFlight);
        Assert.Empty(journal.EconomyFailures);
    }

    /// <summary>
    /// A row holds a name, the transactions in order and part of the expected complaint, or null
    /// when there should be none. A leading "-" marks a delete. The sums fit a start of 100 coins,
    /// a hint at 25 and a level reward of 50: a hint that ends the level gives 100 - 25 + 50 = 125.
    /// Grouping matters, as the same writes split over two transactions can fail. A board may be
    /// deleted alone once its level is recorded as solved, as in the replay row.
    /// </summary>
    public static TheoryData<string, string[][], string?> Economies() => new()
    {
        { "a solved level with its reward", [["LastLevel_english 2", "unlocked_Levelenglish 2", "-WLLevelProgress_english1", "Coins 150"]], null },
        { "a hint with its letter", [["Coins 75", "WLLevelProgress_english1 100|000"]], null },
        { "a hint that reveals the last letter, with the level's reward", [["Coins 125", "-WLLevelProgress_english1", "LastLevel_english 2"]], null },
        { "a spin taken, then paid", [["SpinNum 0", "SpinInProgress 1"], ["Coins 130", "-SpinInProgress"]], null },
        { "the advance without its reward", [["LastLevel_english 2", "unlocked_Levelenglish 2"], ["Coins 150"]], "advanced with 0 coins" },
        { "the furthest level's board deleted alone", [["-WLLevelProgress_english1"], ["LastLevel_english 2", "Coins 150"]], "deleted without the level being recorded as solved" },
        { "a replayed level's board deleted", [["LastLevel_english 2", "Coins 150", "-WLLevelProgress_english1"], ["WLLevelProgress_english1 000|000"], ["-WLLevelProgress_english1"]], null },
        { "coins paid for nothing", [["Coins 130"]], "paid with nothing that earned them" },
        { "a hint's coins without its letter", [["Coins 75"], ["WSGameProgress_english1 100|000"]], "spent with nothing they bought" },
        { "a spin spent without its record", [["SpinNum 0"]], "a spin was spent without being recorded" },
    };

    [Theory]
    [MemberData(nameof(Economies))]
    public void Every_transaction_must_add_up_in_the_economy(string name, string[][] transactions, string? broken)
    {
        // The first transaction gives the starting state, an untouched board and one spin, so a
        // later SpinNum 0 reads as a spin spent.
        var journal = Read(new[] { Transaction("WLLevelProgress_english1 000|000", "SpinNum 1") }
            .Concat(transactions.Select(Transaction)).SelectMany(t => t).Append("DONE 10"));

        if (broken == null)
            Assert.True(journal.EconomyFailures.Count == 0, name + ": " + string.Join("; ", journal.EconomyFailures));
        else
            Assert.Contains(journal.EconomyFailures, f => f.Contains(broken, StringComparison.Ordinal));
    }
}
