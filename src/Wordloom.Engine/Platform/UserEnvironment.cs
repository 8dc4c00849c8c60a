namespace Wordloom.Engine.Platform;

/// <summary>
/// What the folder rules read about the user: the platform, environment variables, a home folder to fall
/// back on, a way to read small config files and the pictures folder the system itself reports. The
/// running process supplies the real ones; tests supply another platform's.
/// </summary>
internal sealed record UserEnvironment(
    DesktopPlatform Platform,
    Func<string, string?> Variable,
    string FallbackHome,
    Func<string, string?> ReadText,
    string? SystemPictures = null)
{
    /// <summary>The environment of this process on the platform it runs on.</summary>
    public static UserEnvironment Current()
    {
        var platform = OperatingSystem.IsWindows() ? DesktopPlatform.Windows
            : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
            : DesktopPlatform.Linux;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            home = Path.GetTempPath();
        // Only Windows can say where a user moved the pictures folder (a known folder, not a variable).
        var pictures = platform == DesktopPlatform.Windows
            ? Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify)
            : null;
        return new UserEnvironment(platform, Environment.GetEnvironmentVariable, home, TryReadText, pictures);
    }

    private static string? TryReadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
