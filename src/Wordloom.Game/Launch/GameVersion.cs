using System.Reflection;

namespace Wordloom.Launch;

/// <summary>
/// The game's version, from the project's Version (the one number the packages are named for): what
/// --version prints and the window title shows.
/// </summary>
internal static class GameVersion
{
    /// <summary>The version without the build's source revision ("0.1.0").</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0";

    /// <summary>The window's title: the game's name and its version.</summary>
    public static string WindowTitle => "Wordloom " + Text;
}
