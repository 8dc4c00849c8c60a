using Wordloom.Package;

namespace Wordloom.Tests.Packaging;

/// <summary>
/// This machine as a place to install the .deb: what it lacks for that, and the commands the install
/// test runs. Installing needs root and Debian's tools; it never touches a Wordloom package that
/// someone else installed.
/// </summary>
internal static class PackageMachine
{
    private static readonly string[] Tools = ["dpkg-deb", "dpkg", "dpkg-query", "apt-get", "desktop-file-validate", "appstreamcli"];

    // Left while the test's own package is installed, so a run that was killed is cleaned up by the next.
    public static readonly string InstalledMarker = Path.Combine(Path.GetTempPath(), "wordloom-package-test-installed");

    private static readonly Lazy<string?> Missing = new(FindMissing);

    /// <summary>True when the .deb can be installed here; otherwise the reason.</summary>
    public static bool CanInstall(out string reason)
    {
        reason = Missing.Value ?? "";
        return Missing.Value == null;
    }

    /// <summary>True when a wordloom package is installed.</summary>
    public static bool IsInstalled()
    {
        var (exit, output) = Run("dpkg-query", ["-W", "-f=${Status}", DebianPackage.Name]);
        return exit == 0 && output.Contains("install ok installed", StringComparison.Ordinal);
    }

    public static (int ExitCode, string Output) Run(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, string? workingFolder = null)
    {
        var variables = new Dictionary<string, string?>(environment ?? new Dictionary<string, string?>()) { ["DEBIAN_FRONTEND"] = "noninteractive" };
        return ProcessRunner.Run(program, arguments, workingFolder, TimeSpan.FromMinutes(3), variables);
    }

    /// <summary>An environment whose user folders are all under <paramref name="home"/>: the XDG variables are unset, so the defaults apply.</summary>
    public static Dictionary<string, string?> IsolatedHome(string home) => new()
    {
        ["HOME"] = home,
        ["XDG_DATA_HOME"] = null,
        ["XDG_STATE_HOME"] = null,
        ["XDG_CONFIG_HOME"] = null,
        ["XDG_PICTURES_DIR"] = null,
        ["WAYLAND_DISPLAY"] = null,
    };

    /// <summary>apt-get with the answers a script gives, waiting for another package run to let go of dpkg's lock.</summary>
    public static void AptGet(params string[] arguments)
    {
        var (exit, output) = Run("apt-get", ["-y", "-q", "-o", "DPkg::Lock::Timeout=120", .. arguments]);
        Assert.True(exit == 0, $"apt-get {string.Join(' ', arguments)} failed ({exit}):\n{output}");
    }

    private static string? FindMissing()
    {
        if (!OperatingSystem.IsLinux())
            return "installing a .deb needs Debian or Ubuntu";
        if (!Environment.IsPrivilegedProcess)
            return "installing a .deb needs root (CI runs as root)";
        foreach (var tool in Tools)
        {
            if (!ProgramPath.IsInstalled(tool))
                return $"{tool} is not on PATH (.ci/run installs what the test needs)";
        }
        if (!XvfbServer.IsInstalled)
            return "Xvfb is not on PATH (apt-get install xvfb xauth)";
        if (IsInstalled() && !File.Exists(InstalledMarker))
            return "a wordloom package is installed on this machine, and the test does not replace a player's copy";
        return null;
    }
}
