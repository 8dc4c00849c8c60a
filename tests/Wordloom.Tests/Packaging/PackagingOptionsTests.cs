/*
 * Checks how PackagingOptions.Parse turns the packaging command's arguments into options, without
 * building a package. Accepted argument lines are compared by what they would make; refused ones
 * must give null and an error that names the offending argument.
 */
using Wordloom.Package;

namespace Wordloom.Tests.Packaging;

public sealed class PackagingOptionsTests
{
    // Arguments, then what is made: the .deb, the archives' platforms, and the platforms published for them.
    [Theory]
    [InlineData("", true, "linux-x64 win-x64 osx-x64 osx-arm64", "linux-x64 win-x64 osx-x64 osx-arm64")]
    [InlineData("deb", true, "", "linux-x64")]
    [InlineData("archives --runtime win-x64", false, "win-x64", "win-x64")]
    [InlineData("deb archives --runtime osx-arm64 --fast", true, "osx-arm64", "osx-arm64 linux-x64")]
    public void The_command_makes_what_it_is_asked_for_and_publishes_only_the_platforms_that_needs(
        string args, bool deb, string archives, string published)
    {
        // Dropping empty pieces turns "" into no arguments at all, the case where everything is
        // made; a plain split would pass one empty argument.
        var options = PackagingOptions.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var error);

        Assert.True(options != null, error);
        Assert.Equal(deb, options.Deb);
        Assert.Equal(archives, options.Archives ? string.Join(' ', options.Runtimes) : "");
        // Order counts in this comparison: a .deb beside an osx-arm64 archive publishes osx-arm64
        // first, then linux-x64 for the .deb.
        Assert.Equal(published, string.Join(' ', options.RuntimesToPublish));
    }

    [Theory]
    [InlineData("--runtime linux-arm64", "linux-arm64")]
    [InlineData("--out", "--out")]
    [InlineData("--version --fast", "--version")]
    [InlineData("rpm", "rpm")]
    [InlineData("--version 1.0;rm", "1.0;rm")] // the version names files and goes into the package's control file
    public void Unknown_platforms_and_arguments_are_refused_with_their_name(string args, string named)
    {
        Assert.Null(PackagingOptions.Parse(args.Split(' '), out var error));
        Assert.Contains(named, error, StringComparison.Ordinal);
    }
}
