/*
 * Drives ArgumentReader, which is set up by chaining options and plain arguments with callbacks
 * and then run once over an argument array. Read returns null on success, with the values
 * delivered through the callbacks, or the first problem it met. Each theory folds either outcome
 * into one string, so a case is a single line of input and expected text.
 */
using Wordloom.Support.CommandLine;

namespace Wordloom.Tests.Tools;

public sealed class ArgumentReaderTests
{
    // Arguments, then what was read ("kills seed keep out runtime") or the first problem ("Kind argument value reason").
    [Theory]
    [InlineData("", "0 0 False - ")]
    [InlineData("--kills 3 --seed -2 --keep --out --keep --runtime a", "3 -2 True --keep a")]
    [InlineData("--seed 1 --runtime a --seed 2 --runtime b", "0 2 False - a,b")]
    [InlineData("--kills", "MissingValue --kills - -")]
    [InlineData("--kills 0", "BadValue --kills 0 -")]
    [InlineData("--kills +3", "BadValue --kills +3 -")]
    [InlineData("--seed 1.5", "BadValue --seed 1.5 -")]
    [InlineData("--runtime c", "BadValue --runtime c no c")]
    [InlineData("--bogus 5", "Unknown --bogus 5 -")]
    [InlineData("--keep --bogus", "Unknown --bogus - -")]
    [InlineData("keep", "Unknown keep - -")]
    public void Options_are_read_in_any_order_and_the_first_problem_is_named(string args, string expected)
    {
        // These starting values are what the expected text shows for an option that was not given,
        // so "" reads as "0 0 False - ".
        int kills = 0, seed = 0;
        var keep = false;
        var output = "-";
        var runtimes = new List<string>();
        // Count takes whole numbers from 1 without a plus sign, while Whole also takes negative
        // ones. Text takes whatever follows, so "--out --keep" stores "--keep". A repeated option
        // calls its callback again: the last seed wins, but runtimes add up.
        var reader = new ArgumentReader()
            .Count("--kills", n => kills = n)
            .Whole("--seed", n => seed = n)
            .Switch("--keep", () => keep = true)
            .Text("--out", text => output = text)
            .Text("--runtime", runtimes.Add, accept: rid => rid is "a" or "b", refusal: rid => "no " + rid);

        var problem = reader.Read(Split(args));

        Assert.Equal(expected, problem is null
            ? $"{kills} {seed} {keep} {output} {string.Join(',', runtimes)}"
            : $"{problem.Kind} {problem.Argument} {problem.Value ?? "-"} {problem.Reason ?? "-"}");
    }

    [Fact]
    public void Where_values_never_look_like_options_an_option_before_another_is_missing_its_value()
    {
        var reader = new ArgumentReader { ValuesNeverLookLikeOptions = true }.Text("--out", _ => { }).Switch("--fast", () => { });

        Assert.Equal(new ArgumentProblem(ArgumentProblemKind.MissingValue, "--out"), reader.Read(["--out", "--fast"]));
        // A single dash does not make a value look like an option, so "-x" is accepted even in
        // this mode.
        Assert.Null(reader.Read(["--out", "-x", "--fast"]));
    }

    // Two required plain arguments and an optional third, as a screenshot's scene, language and size.
    [Theory]
    [InlineData("a b", "a b -")]
    [InlineData("a b c", "a b c")]
    [InlineData("a", "MissingArgument")]
    [InlineData("a b c d", "Unknown d")]
    [InlineData("a --x", "a --x -")]
    [InlineData("a b bad", "BadValue bad")]
    public void Plain_arguments_fill_their_places_in_order(string args, string expected)
    {
        var read = new List<string>();
        var reader = new ArgumentReader()
            .PlainText(read.Add)
            .PlainText(read.Add)
            .Plain(text => text != "bad" && Add(read, text), optional: true);

        var problem = reader.Read(Split(args));

        // A missing optional third argument is shown as "-". MissingArgument names no argument, so
        // the trailing space is trimmed.
        Assert.Equal(expected, problem is null
            ? string.Join(' ', read.Concat(read.Count < 3 ? ["-"] : []))
            : $"{problem.Kind} {problem.Argument}".TrimEnd());
    }

    [Fact]
    public void A_required_plain_argument_cannot_follow_an_optional_one() =>
        Assert.Throws<InvalidOperationException>(() => new ArgumentReader().PlainText(_ => { }, optional: true).PlainText(_ => { }));

    /// <summary>
    /// Removing empty entries turns "" into no arguments at all; a plain split would give one empty
    /// argument.
    /// </summary>
    private static string[] Split(string args) => args.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// List.Add returns nothing, so this wrapper supplies the true that the acceptance callback
    /// needs.
    /// </summary>
    private static bool Add(List<string> list, string text)
    {
        list.Add(text);
        return true;
    }
}
