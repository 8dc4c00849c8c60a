using System.Globalization;
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Hosts;

/// <summary>
/// Remembers the window's size between runs in a one-line file of the user's state folder
/// ("540x960"). A missing or unreadable file simply means the default size.
/// </summary>
public static class WindowSizeMemory
{
    private const string FileName = "window-size";

    /// <summary>The file the size is kept in, in the settings folder of the game named <paramref name="appFolderName"/>.</summary>
    public static string FilePath(string appFolderName) => Path.Combine(UserFolders.SettingsFolder(appFolderName), FileName);

    /// <summary>The remembered size, or null when there is none worth using.</summary>
    public static (int Width, int Height)? Load(string appFolderName, int minWidth, int minHeight)
    {
        try
        {
            var path = FilePath(appFolderName);
            if (!File.Exists(path))
                return null;
            var parts = File.ReadAllText(path).Trim().Split('x');
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                && w >= minWidth && h >= minHeight && w <= 16384 && h <= 16384)
                return (w, h);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The remembered window size could not be read: {e.Message}");
        }
        return null;
    }

    /// <summary>Keeps the size for the next run; failures only cost the memory.</summary>
    public static void Save(string appFolderName, int width, int height)
    {
        try
        {
            var path = FilePath(appFolderName);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, string.Create(CultureInfo.InvariantCulture, $"{width}x{height}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window size could not be remembered: {e.Message}");
        }
    }
}
