using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Wordloom.Engine.Platform;

/// <summary>Application-wide services: opening a web link and asking the host to quit.</summary>
public static class Application
{
    /// <summary>
    /// Starts the process that opens a link. The default starts it for real; tests replace it to see
    /// what would be started. It returns false when nothing was started.
    /// </summary>
    public static Func<ProcessStartInfo, bool> UrlOpener { get; set; } = StartProcess;

    // Set from the signal thread; read by the main loop between frames.
    private static volatile bool quitSignalled;
    private static bool quitRequested;

    /// <summary>
    /// True once <see cref="Quit"/> was called or the system asked the game to end (SIGTERM and the
    /// like, see <see cref="QuitSignals"/>); the host polls it and ends the main loop after the frame.
    /// </summary>
    public static bool QuitRequested => quitRequested || quitSignalled;

    /// <summary>True once the system asked the game to end; hosts stop running frames after the current one.</summary>
    public static bool QuitSignalled => quitSignalled;

    /// <summary>Raised the first time <see cref="Quit"/> is called.</summary>
    public static event Action? Quitting;

    /// <summary>
    /// Opens an absolute http or https link in the user's browser, without a shell in between.
    /// Anything else (files, scripts, relative or malformed links) is refused with a warning.
    /// </summary>
    /// <returns>True when the opener was started.</returns>
    public static bool OpenUrl(string url)
    {
        if (!TryParseWebLink(url, out var uri))
        {
            Log.Warning($"OpenUrl refused a link that is not an absolute http or https address: {LogText.Printable(url)}");
            return false;
        }

        var start = BuildStartInfo(uri);
        try
        {
            if (UrlOpener(start))
                return true;
            Log.Warning($"OpenUrl could not start {start.FileName} for {uri.AbsoluteUri}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // Typically no xdg-open on a bare Linux system: the link simply does not open.
            Log.Warning($"OpenUrl could not start {start.FileName} for {uri.AbsoluteUri}: {e.Message}");
        }

        return false;
    }

    /// <summary>Asks the host to quit at the end of the current frame.</summary>
    public static void Quit()
    {
        if (quitRequested)
            return;
        quitRequested = true;
        Quitting?.Invoke();
    }

    /// <summary>
    /// Called from any thread when the system asks the game to end: the main loop finishes the frame
    /// it is in, so every write of that frame is complete, and quits as if the player had.
    /// </summary>
    public static void SignalQuit() => quitSignalled = true;

    /// <summary>Withdraws a quit request; a host calls this when it starts a new run.</summary>
    public static void ClearQuitRequest()
    {
        quitRequested = false;
        quitSignalled = false;
    }

    /// <summary>Back to a new process's state: links open for real, no quit asked, nobody listening for one.</summary>
    internal static void ResetShared()
    {
        UrlOpener = StartProcess;
        Quitting = null;
        ClearQuitRequest();
    }

    /// <summary>Accepts only absolute http/https links with a host name and no white space or control characters.</summary>
    internal static bool TryParseWebLink(string? url, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        // Uri quietly trims and escapes spaces, so "http://a.example/x y" would open something other
        // than what was configured; a real link never holds a space, so one means a broken setting.
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
            return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(parsed.Host))
            return false;
        uri = parsed;
        return true;
    }

    /// <summary>
    /// The process that opens <paramref name="uri"/> on this system. The link travels as one argument
    /// (never through a shell), in its escaped form, so it cannot be read as an option or a command.
    /// </summary>
    internal static ProcessStartInfo BuildStartInfo(Uri uri)
    {
        var link = uri.AbsoluteUri;
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo("rundll32");
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else if (OperatingSystem.IsMacOS())
        {
            start = new ProcessStartInfo("open");
        }
        else
        {
            start = new ProcessStartInfo("xdg-open");
        }

        start.ArgumentList.Add(link);
        start.UseShellExecute = false;
        start.CreateNoWindow = true;
        return start;
    }

    private static bool StartProcess(ProcessStartInfo start)
    {
        // The opener hands the link to the browser and exits; the game neither waits nor reads it.
        using var process = Process.Start(start);
        return process is not null;
    }
}
