/*
 * Opens a level with no coins saved and checks that the label reads "0"; the balance is set before
 * Open.
 */
using Wordloom.Core;
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.WordLink;

public sealed class CoinLabelTests : IDisposable
{
    private readonly WordLinkLevel level = new();

    public void Dispose() => level.Dispose();

    [Fact]
    public void The_coin_label_shows_a_balance_of_0()
    {
        level.WriteLevel(1, "TEAMN", "TEAM|TEN");
        Prefs.Coins = 0;
        level.Open();
        Assert.Equal("0", Controller.coinsText!.Text);
    }
}
