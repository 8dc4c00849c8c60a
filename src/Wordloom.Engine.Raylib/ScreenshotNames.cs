using System.Globalization;

namespace Wordloom.Engine.Raylib;

/// <summary>Names screenshots after the moment they were taken, never over an older one.</summary>
internal static class ScreenshotNames
{
    /// <summary>
    /// A path in <paramref name="folder"/> named after the app and the moment, such as
    /// "Wordloom 2025-03-14 09-26-53.png"; when that file exists (two shots in one second) a counter is added.
    /// </summary>
    public static string PathFor(string folder, string appName, DateTime takenAt, Func<string, bool> exists)
    {
        var stem = appName + " " + takenAt.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; exists(path); n++)
            path = Path.Combine(folder, $"{stem} ({n}).png");
        return path;
    }
}
