/*
 * Checks against the shipped content, not a test folder, that each listed language has a blocklist
 * and that a known entry can be reached in its trie.
 */
using Wordloom.Engine.Content;
using Wordloom.Tests.Content;
using Wordloom.WordSearch;

namespace Wordloom.Tests.WordSearch;

public sealed class ShippedBlocklistTests
{
    [Theory]
    [InlineData("english", "shit")]
    [InlineData("Arabic", "احمق")]
    public void Each_language_ships_a_blocklist_the_grid_reads(string language, string listed)
    {
        // The content root is static, so the finally block must restore it even when an assertion
        // fails, or later tests would read the wrong folder.
        var previous = Resources.ContentRoot;
        Resources.ContentRoot = ContentFolders.Shipped;
        try
        {
            var trie = BlockedWords.For(language);
            Assert.NotNull(trie);
            var node = WordTrie.Root;
            // Letters are folded before each step, the form in which the trie is searched.
            foreach (var letter in listed)
                node = trie.Step(node, BlockedWords.Fold(letter));
            Assert.True(trie.IsWord(node), $"\"{listed}\" is not blocked in {language}");
        }
        finally
        {
            Resources.ContentRoot = previous;
        }
    }
}
