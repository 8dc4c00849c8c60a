using Wordloom.KillTest;

namespace Wordloom.Tests.Reliability;

public sealed class WriteJournalTests
{
    [Fact]
    public void Acknowledged_writes_deletes_and_the_write_in_flight_are_told_apart()
    {
        var journal = new WriteJournal();
        foreach (var line in new[]
        {
            "WRITING Coins 100", "WRITE Coins 100",
            "WRITING Title a\\sb\\nc\\\\d\\re", "WRITE Title a\\sb\\nc\\\\d\\re",
            "WRITING Empty ", "WRITE Empty ",
            "DELETING Old", "DELETE Old",
            "some other line",
            "WRITING Coins 75",
        })
        {
            journal.Read(line);
        }

        Assert.Equal("100", journal.Acknowledged["Coins"]);
        Assert.Equal("a b\nc\\d\re", journal.Acknowledged["Title"]);
        Assert.Equal("", journal.Acknowledged["Empty"]);
        Assert.Null(journal.Acknowledged["Old"]);
        Assert.Equal(("Coins", "75"), journal.InFlight);
        Assert.Equal(4, journal.AcknowledgedCount);

        journal.Settle("75");
        Assert.Equal("75", journal.Acknowledged["Coins"]);
        Assert.Null(journal.InFlight);
    }
}
