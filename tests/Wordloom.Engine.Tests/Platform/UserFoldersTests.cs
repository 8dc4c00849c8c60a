using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Tests.Platform;

public sealed class UserFoldersTests : IDisposable
{
    private readonly TempFolder home = new();
    private readonly EnvironmentVariableScope homeScope;

    public UserFoldersTests() => homeScope = new EnvironmentVariableScope("HOME", home.Path);

    [Fact]
    public void AbsoluteXdgFoldersAreUsedAsGiven()
    {
        using var data = new EnvironmentVariableScope("XDG_DATA_HOME", "/srv/data");
        using var state = new EnvironmentVariableScope("XDG_STATE_HOME", "/srv/state");
        using var cache = new EnvironmentVariableScope("XDG_CACHE_HOME", "/srv/cache");

        Assert.Equal("/srv/data", UserFolders.DataHome());
        Assert.Equal("/srv/state", UserFolders.StateHome());
        Assert.Equal("/srv/cache", UserFolders.CacheHome());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/data")]
    [InlineData("~/data")]
    public void UnsetEmptyOrRelativeXdgFoldersFallBackUnderHome(string? value)
    {
        using var data = new EnvironmentVariableScope("XDG_DATA_HOME", value);
        using var state = new EnvironmentVariableScope("XDG_STATE_HOME", value);
        using var cache = new EnvironmentVariableScope("XDG_CACHE_HOME", value);

        Assert.Equal(Path.Combine(home.Path, ".local", "share"), UserFolders.DataHome());
        Assert.Equal(Path.Combine(home.Path, ".local", "state"), UserFolders.StateHome());
        Assert.Equal(Path.Combine(home.Path, ".cache"), UserFolders.CacheHome());
    }

    public void Dispose()
    {
        homeScope.Dispose();
        home.Dispose();
    }
}
