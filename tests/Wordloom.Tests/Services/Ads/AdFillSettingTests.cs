/*
 * Feeds AdFillSetting.Apply a command-line option and an environment value, then compares both its
 * result and the mode it leaves in AdNetwork.Fill. The environment variable belongs to the whole
 * process, so its value is saved as the test object is built and put back in Dispose.
 */
using Wordloom.Engine.Ads;
using Wordloom.Engine.Platform;
using Wordloom.Services.Ads;

namespace Wordloom.Tests.Services.Ads;

public sealed class AdFillSettingTests : IDisposable
{
    private readonly ServiceTestHost test = new();
    private readonly string? previous = Environment.GetEnvironmentVariable(AdFillSetting.EnvironmentVariable);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(AdFillSetting.EnvironmentVariable, previous);
        test.Dispose();
    }

    [Theory]
    [InlineData("fill", null, AdFill.Fill)]
    [InlineData("none", "flaky", AdFill.None)]
    [InlineData(" Flaky ", null, AdFill.Flaky)]
    [InlineData(null, "NONE", AdFill.None)]
    [InlineData(null, null, AdFill.Fill)]
    public void The_command_line_wins_over_the_environment_and_ads_fill_by_default(string? option, string? environment, AdFill expected)
    {
        Environment.SetEnvironmentVariable(AdFillSetting.EnvironmentVariable, environment);
        // For values 0 to 2 this picks a different one: an expected 2 starts from (2 + 1) % 3 = 0.
        AdNetwork.Fill = (AdFill)(((int)expected + 1) % 3); // some other mode, so the change shows

        Assert.Equal(expected, AdFillSetting.Apply(option));
        Assert.Equal(expected, AdNetwork.Fill);
    }

    [Fact]
    public void An_unknown_mode_is_logged_and_ads_fill()
    {
        AdNetwork.Fill = AdFill.None;

        // The line break must not reach the message, or one bad option would read as two log
        // entries.
        Assert.Equal(AdFill.Fill, AdFillSetting.Apply("always\nfake line"));

        var warning = Assert.Single(Log.Recent, e => e.Level == LogLevel.Warning);
        Assert.DoesNotContain('\n', warning.Message);
    }
}
