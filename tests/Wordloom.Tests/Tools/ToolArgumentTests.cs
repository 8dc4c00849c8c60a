/*
 * Calls the command-line entry points of three tools in-process with bad arguments and expects
 * exit code 2 from each. The content tool takes its writers as parameters, so its error text is
 * checked as well; for the other two the return value of Main is the whole check.
 */
using Wordloom.ContentGen.Cli;

namespace Wordloom.Tests.Tools;

/// <summary>The tools' own commands refuse what they always refused, with the same words and exit code.</summary>
public sealed class ToolArgumentTests
{
    [Theory]
    [InlineData("validate --bogus x", "unexpected argument \"--bogus\"")]
    [InlineData("validate --cache", "unexpected argument \"--cache\"")]
    [InlineData("generate stray", "unexpected argument \"stray\"")]
    [InlineData("generate --seed x", "--seed needs a whole number")]
    [InlineData("generate --groups 1.5", "--groups needs a whole number")]
    [InlineData("bogus", "unknown command \"bogus\"")]
    public void The_content_tool_names_the_argument_it_cannot_take(string args, string message)
    {
        var errors = new StringWriter();

        var code = Commands.Run(args.Split(' '), TextWriter.Null, errors);

        Assert.Equal(2, code);
        // The first line names the problem and the usage text comes with it, so the exact
        // comparison covers that line alone.
        Assert.Equal(message, errors.ToString().Split('\n')[0]);
        Assert.Contains("usage:", errors.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers a count of zero, a missing value, a value that is no number, and an option this tool
    /// does not have.
    /// </summary>
    [Theory]
    [InlineData("--events 0")]
    [InlineData("--events")]
    [InlineData("--seed x")]
    [InlineData("--kills 3")]
    public void The_monkey_refuses_bad_arguments_before_it_plays(string args) =>
        Assert.Equal(2, Wordloom.Monkey.Program.Main(args.Split(' ')));

    [Theory]
    [InlineData("--kills 0")]
    [InlineData("--kills -2")]
    [InlineData("--seed")]
    [InlineData("--keep --bogus")]
    public void The_kill_test_refuses_bad_arguments_before_it_starts_the_game(string args) =>
        Assert.Equal(2, Wordloom.KillTest.Program.Main(args.Split(' ')));
}
