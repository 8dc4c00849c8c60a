/*
 * Pins down the contract of the static helpers in `Utils`: joining and parsing delimited lists,
 * bending a path's midpoint, picking a random item and listing a node's children. Each test calls
 * a helper directly and compares its result with literal values or with a second run. Two tests
 * change ambient state, the current culture and the `Rng` seed, and put it back in a `finally` so
 * that a failed assertion cannot leak it into later tests.
 */
using System.Globalization;
using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;

namespace Wordloom.Tests.Core;

public sealed class UtilsTests
{
    [Theory]
    [InlineData(new[] { 3, 0, 12 }, "3|0|12")]
    [InlineData(new[] { 7 }, "7")]
    [InlineData(new int[0], "")]
    [InlineData(new[] { -4, 5 }, "-4|5")]
    public void BuildStringFromCollection_joins_without_a_trailing_separator(int[] values, string expected) =>
        Assert.Equal(expected, Utils.BuildStringFromCollection(values, '|'));

    [Fact]
    public void BuildStringFromCollection_walks_any_enumeration_and_writes_null_as_nothing()
    {
        // The null still gets its separator, so positions survive in the text; parsing skips empty
        // pieces, so reading "a,,c" back would give two items.
        Assert.Equal("a,,c", Utils.BuildStringFromCollection(new string?[] { "a", null, "c" }, ','));
        Assert.Equal("1|2|3", Utils.BuildStringFromCollection(Enumerable.Range(1, 3), '|'));
    }

    [Fact]
    public void Numbers_ignore_the_players_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // This culture writes negative numbers with U+2212 instead of '-'.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            Assert.Equal("-4|5", Utils.BuildStringFromCollection([-4, 5], '|'));
            Assert.Equal([-4, 5], Utils.BuildListFromString<int>("-4|5", '|'));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Splitting "|3||12|" yields "", "3", "", "12", "", of which only 3 and 12 remain. Null text
    /// counts as an empty list.
    /// </summary>
    [Theory]
    [InlineData("3|0|12", new[] { 3, 0, 12 })]
    [InlineData("|3||12|", new[] { 3, 12 })]
    [InlineData("", new int[0])]
    [InlineData(null, new int[0])]
    [InlineData("-2", new[] { -2 })]
    public void BuildListFromString_skips_empty_pieces(string? text, int[] expected) =>
        Assert.Equal(expected, Utils.BuildListFromString<int>(text, '|'));

    [Fact]
    public void String_pieces_stay_unchanged() =>
        Assert.Equal([" a", "B c "], Utils.BuildListFromString<string>("| a||B c |", '|'));

    /// <summary>
    /// Only empty pieces are skipped: one malformed piece fails the whole call, and a leading space
    /// is not trimmed.
    /// </summary>
    [Theory]
    [InlineData("1|x")]
    [InlineData("1.5")]
    [InlineData(" 1")]
    public void A_non_numeric_integer_piece_is_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => Utils.BuildListFromString<int>(text, '|'));

    /// <summary>
    /// Delta is an absolute distance, not a share of the length: from (1,1) up to (1,5) the middle
    /// is (1,3), and delta 2 moves it left to (-1,3). Coinciding ends have no direction, so the
    /// point itself must come back.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 0, -1.4f, 1, -1.4f)]
    [InlineData(0, 0, 2, 0, 1f, 1, 1)]
    [InlineData(1, 1, 1, 5, 2f, -1, 3)]
    [InlineData(3, 4, 3, 4, 5f, 3, 4)]
    public void GetMiddlePoint_bends_left_of_the_flight_for_positive_delta(
        float bx, float by, float ex, float ey, float delta, float mx, float my)
    {
        var point = Utils.GetMiddlePoint(new Vector3(bx, by, 7), new Vector3(ex, ey, 9), delta);
        Assert.Equal(mx, point.X, 5);
        Assert.Equal(my, point.Y, 5);
        Assert.Equal(8, point.Z, 5);
    }

    [Fact]
    public void GetRandom_draws_from_the_shared_source()
    {
        string[] items = ["a", "b", "c", "d"];
        try
        {
            Rng.Seed(11);
            var first = Enumerable.Range(0, 40).Select(_ => Utils.GetRandom(items)).ToArray();
            Rng.Seed(11);
            var second = Enumerable.Range(0, 40).Select(_ => Utils.GetRandom(items)).ToArray();

            Assert.Equal(first, second);
            // `Distinct` keeps first-seen order, hence the sort; the comparison holds only if the
            // 40 draws reach all four items.
            Assert.Equal(items, first.Distinct().Order());
        }
        finally
        {
            Rng.Unseed();
        }
    }

    [Fact]
    public void GetChildren_is_a_snapshot_in_sibling_order()
    {
        var parent = new Node("parent");
        var a = new Node("a");
        var b = new Node("b");
        var c = new Node("c");
        foreach (var child in new[] { a, b, c })
            child.SetParent(parent);
        // Moves the last child to the front, so sibling order differs from the order of attaching.
        c.SetSiblingIndex(0);

        var children = Utils.GetChildren(parent);
        Assert.Equal([c, a, b], children);

        // Reparenting while walking the list must not disturb the walk.
        foreach (var child in children)
            child.SetParent(null);
        Assert.Equal(3, children.Count);
        Assert.Empty(parent.Children);
    }
}
