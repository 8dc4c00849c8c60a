/*
 * Feeds script text straight to ScriptParser.TryParse, without playing it. One test reads a valid
 * script with a comment, indentation and nested repeats into a tree of steps; the other gives one
 * faulty script per case and checks which line the error names.
 */
using System.Numerics;
using Wordloom.Engine.Input;
using Wordloom.Launch.Script;

namespace Wordloom.Tests.Launch;

public sealed class ScriptParserTests
{
    [Fact]
    public void Steps_comments_and_nested_repeats_are_read()
    {
        const string script = """
            # open a level and swipe
            scene 3
            wait 0.5   # let it settle
            repeat 2
              drag 10 20 30 40
              repeat 3
                key Escape
              end
            end
            type cat
            """;

        Assert.True(ScriptParser.TryParse(script, out var steps, out var error), error);

        Assert.Collection(steps,
            s => Assert.Equal(new SceneStep(2, 3), s),
            s => Assert.Equal(0.5f, Assert.IsType<WaitStep>(s).Seconds),
            s =>
            {
                var repeat = Assert.IsType<RepeatStep>(s);
                Assert.Equal(2, repeat.Times);
                Assert.Equal([new Vector2(10, 20), new Vector2(30, 40)], Assert.IsType<DragStep>(repeat.Body[0]).Points);
                var inner = Assert.IsType<RepeatStep>(repeat.Body[1]);
                Assert.Equal(new KeyStep(7, Key.Escape), Assert.Single(inner.Body));
            },
            s => Assert.Equal("cat", Assert.IsType<TypeStep>(s).Text));
    }

    /// <summary>
    /// Key names are case-sensitive, as "key escape" fails where "key Escape" parses. An unclosed
    /// repeat is reported at the script's last line, 2 here, not at the repeat.
    /// </summary>
    [Theory]
    [InlineData("wait", 1)]
    [InlineData("wait -1", 1)]
    [InlineData("click 1", 1)]
    [InlineData("drag 1 2 3", 1)]
    [InlineData("key escape", 1)]
    [InlineData("scene 9", 1)]
    [InlineData("wait 1\nend", 2)]
    [InlineData("repeat 2\nwait 1", 2)]
    [InlineData("repeat 0\nend", 1)]
    [InlineData("fly 1 2", 1)]
    public void A_bad_line_is_named_in_the_error(string script, int line)
    {
        Assert.False(ScriptParser.TryParse(script, out _, out var error));
        Assert.StartsWith($"line {line}:", error, StringComparison.Ordinal);
    }
}
