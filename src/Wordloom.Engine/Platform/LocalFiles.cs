namespace Wordloom.Engine.Platform;

/// <summary>
/// The few questions the game's launcher asks of the local disk before the engine's own stores and
/// loaders take over: whether the content and the profile are there, and a script named on the command line.
/// </summary>
public static class LocalFiles
{
    /// <summary>Whether a file exists at <paramref name="path"/>.</summary>
    public static bool FileExists(string path) => File.Exists(path);

    /// <summary>Whether a folder exists at <paramref name="path"/>.</summary>
    public static bool FolderExists(string path) => Directory.Exists(path);

    /// <summary>The whole text of a file; throws the file system's IOException or UnauthorizedAccessException.</summary>
    public static string ReadText(string path) => File.ReadAllText(path);
}
