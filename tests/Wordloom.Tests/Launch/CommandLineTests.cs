/*
 * Checks how command-line arguments become launch options or an error message, and how a mode and
 * level number become the scene, group and position to open.
 */
using Wordloom.Core;
using Wordloom.Engine.Ads;
using Wordloom.Launch;

namespace Wordloom.Tests.Launch;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        Assert.True(CommandLine.TryParse(
            ["--profile", "/tmp/p.db", "--language", "Arabic", "--level", "wordsearch", "7", "--ads", "flaky", "--reset-profile", "--yes"],
            out var o, out _));

        Assert.Equal("/tmp/p.db", o.ProfilePath);
        Assert.Equal("Arabic", o.Language);
        Assert.Equal((LevelType.WordSearch, 7), o.Level);
        Assert.Equal(AdFill.Flaky, o.Ads);
        Assert.True(o.ResetProfile);
        Assert.True(o.AssumeYes);
    }

    /// <summary>
    /// Language names are case-sensitive: "Arabic" is read above, "arabic" is refused here. An
    /// option name is not taken as the value of the one before it, so "--profile" followed by
    /// "--yes" counts as a missing path.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--language", "arabic")]
    [InlineData("--language")]
    [InlineData("--level", "wordlink")]
    [InlineData("--level", "wordlink", "0")]
    [InlineData("--level", "wordlink", "-3")]
    [InlineData("--level", "crossword", "3")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--profile", "--yes")]
    [InlineData("--profile", "")]
    [InlineData("--profile", "  ")]
    [InlineData("--script", "steps.txt")]
    public void Bad_arguments_are_refused_with_a_message(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// The rows fit modes that alternate, Word Link first, with ten levels to a group. Word Link 7
    /// is level 2 × 7 - 1 = 13 overall, so group 2, position 3; Word Search 10 is level 20, the
    /// last of group 2.
    /// </summary>
    [Theory]
    [InlineData(LevelType.WordLink, 1, 1, 1)]
    [InlineData(LevelType.WordSearch, 1, 1, 2)]
    [InlineData(LevelType.WordLink, 7, 2, 3)]
    [InlineData(LevelType.WordSearch, 10, 2, 10)]
    [InlineData(LevelType.WordLink, 11, 3, 1)]
    public void A_level_shortcut_writes_the_group_and_position_the_level_screen_would(LevelType mode, int number, int group, int position)
    {
        using var host = new Wordloom.Engine.Hosts.HeadlessHost();

        var scene = LevelShortcut.Apply(mode, number);

        Assert.Equal(mode == LevelType.WordLink ? 3 : 4, scene);
        Assert.Equal(group, Prefs.CurrentGroup);
        Assert.Equal(position, Prefs.CurrentLevel);
        Assert.Equal(number, mode == LevelType.WordLink ? Prefs.CurrentLevelWL : Prefs.CurrentLevelWS);
    }
}
