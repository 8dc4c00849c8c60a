/*
 * Checks which links Application.OpenUrl hands to the desktop, how a failing opener is reported,
 * and how a quit request is raised and cleared. The constructor swaps the static UrlOpener for one
 * that only records the start information, so no program is started, and empties the log so that a
 * test can count its own warnings. Dispose puts the real opener back.
 */
using System.ComponentModel;
using System.Diagnostics;
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the real opener and not
    /// the recording one.
    /// </summary>
    private readonly Func<ProcessStartInfo, bool> realOpener = Application.UrlOpener;
    private readonly List<ProcessStartInfo> started = [];

    public ApplicationTests()
    {
        Log.Reset();
        Application.UrlOpener = start =>
        {
            started.Add(start);
            return true;
        };
    }

    /// <summary>
    /// The rows cover other schemes in either letter case, links without a scheme or a host, and
    /// web links with a space, tab or line break in them. Those last ones are refused, not trimmed
    /// or escaped into something valid.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("FILE:///home/player/.bashrc")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<b>hi</b>")]
    [InlineData("ftp://example.com/game")]
    [InlineData("mailto:support@example.com")]
    [InlineData("relative/page.html")]
    [InlineData("www.example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("//example.com/path")]
    [InlineData("http://")]
    [InlineData("https://example.com/store page")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/\t")]
    [InlineData("https://exa mple.com")]
    [InlineData("https://example.com/\nxdg-open file:///etc")]
    [InlineData("")]
    [InlineData(null)]
    public void Non_web_links_are_refused_with_a_warning(string? url)
    {
        Assert.False(Application.OpenUrl(url!));

        Assert.Empty(started);
        var warning = Assert.Single(Log.Recent);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith("OpenUrl refused a link that is not an absolute http or https address: ", warning.Message, StringComparison.Ordinal);
        // One row carries a line break; written as it is, the rest of that link would look like a
        // log line of its own.
        Assert.DoesNotContain('\n', warning.Message);
    }

    /// <summary>
    /// The opener gets the address in its normal form: scheme and host in lower case and a slash
    /// for an empty path, with the query unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store?id=wordloom&lang=ar", "https://example.com/store?id=wordloom&lang=ar")]
    [InlineData("HTTP://Example.COM", "http://example.com/")]
    [InlineData("https://example.com/?q=-rf", "https://example.com/?q=-rf")]
    public void Web_links_go_to_the_opener_as_one_argument_without_a_shell(string url, string passed)
    {
        Assert.True(Application.OpenUrl(url));

        var start = Assert.Single(started);
        Assert.False(start.UseShellExecute);
        // The address is looked for at the end, since the number of arguments is only fixed for
        // Linux, where it stands alone.
        Assert.Equal(passed, start.ArgumentList[^1]);
        if (OperatingSystem.IsLinux())
            Assert.Equal(("xdg-open", 1), (start.FileName, start.ArgumentList.Count));
        Assert.Empty(Log.Recent);
    }

    [Fact]
    public void Opener_that_fails_is_reported_not_thrown()
    {
        // An opener can fail by throwing or by returning false. Both must give false and one
        // warning each, hence the two counted below.
        Application.UrlOpener = _ => throw new Win32Exception(2, "No such file or directory");
        Assert.False(Application.OpenUrl("https://example.com"));

        Application.UrlOpener = _ => false;
        Assert.False(Application.OpenUrl("https://example.com"));

        Assert.Equal(2, Log.Recent.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("OpenUrl could not start ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Quit_is_requested_once_until_cleared()
    {
        var raised = 0;
        void OnQuitting() => raised++;
        Application.Quitting += OnQuitting;
        try
        {
            Application.Quit();
            Application.Quit();
            Assert.True(Application.QuitRequested);
            Assert.Equal(1, raised);

            // Clearing the request arms the event again, so the third Quit raises it a second
            // time.
            Application.ClearQuitRequest();
            Assert.False(Application.QuitRequested);
            Application.Quit();
            Assert.Equal(2, raised);
        }
        finally
        {
            // The event and the request are static and would otherwise reach into later tests.
            Application.Quitting -= OnQuitting;
            Application.ClearQuitRequest();
        }
    }

    public void Dispose()
    {
        Application.UrlOpener = realOpener;
        Log.Reset();
    }
}
