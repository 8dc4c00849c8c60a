using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Hosts;

/// <summary>
/// Whether the window asks for 4× multisampling. The choice is a one-word file of the game's settings folder
/// ("auto", "on" or "off"; missing means auto) that a settings screen can write. The window is opened before
/// anything can be asked of the graphics driver, so auto decides from the renderer the previous run found, kept
/// in a second file beside it ("renderer"), and from Mesa's switch for software drawing. Text needs none of it:
/// its glyphs are distance fields whose edges the text shader smooths.
/// </summary>
public static class WindowMultisampling
{
    private const string ChoiceFileName = "multisampling";
    private const string RendererFileName = "renderer";

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader"];

    /// <summary>The file the player's choice is kept in, in the settings folder of the game named <paramref name="appFolderName"/>.</summary>
    public static string ChoicePath(string appFolderName) => Path.Combine(UserFolders.SettingsFolder(appFolderName), ChoiceFileName);

    /// <summary>The file the last renderer's name is kept in, beside the choice.</summary>
    public static string RendererPath(string appFolderName) => Path.Combine(UserFolders.SettingsFolder(appFolderName), RendererFileName);

    /// <summary>Whether the window about to open should ask for multisampling.</summary>
    public static bool ShouldUse(string appFolderName) =>
        Decide(LoadChoice(appFolderName), ReadLine(RendererPath(appFolderName)), Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE"));

    /// <summary>The rule behind <see cref="ShouldUse"/>.</summary>
    /// <param name="choice">The player's choice.</param>
    /// <param name="lastRenderer">The renderer the last run drew with, or null when unknown.</param>
    /// <param name="forceSoftware">The value of LIBGL_ALWAYS_SOFTWARE, or null.</param>
    public static bool Decide(MultisamplingMode choice, string? lastRenderer, string? forceSoftware) => choice switch
    {
        MultisamplingMode.On => true,
        MultisamplingMode.Off => false,
        _ => !IsSoftware(lastRenderer) && forceSoftware is not ("1" or "true" or "yes"),
    };

    /// <summary>Whether a renderer's name is one of the software rasterisers.</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer != null && SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The player's choice; auto when none is kept or it cannot be read.</summary>
    public static MultisamplingMode LoadChoice(string appFolderName) => ReadLine(ChoicePath(appFolderName))?.ToLowerInvariant() switch
    {
        "on" => MultisamplingMode.On,
        "off" => MultisamplingMode.Off,
        _ => MultisamplingMode.Auto,
    };

    /// <summary>Keeps the player's choice for the next start (a window's multisampling is fixed once it is open).</summary>
    public static void SaveChoice(string appFolderName, MultisamplingMode choice) =>
        WriteLine(ChoicePath(appFolderName), choice switch
        {
            MultisamplingMode.On => "on",
            MultisamplingMode.Off => "off",
            _ => "auto",
        });

    /// <summary>Keeps the name of the renderer this run draws with, for the next start's auto choice.</summary>
    public static void RememberRenderer(string appFolderName, string? renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer))
            return;
        var line = renderer.Trim().ReplaceLineEndings(" ");
        var path = RendererPath(appFolderName);
        if (ReadLine(path) != line)
            WriteLine(path, line);
    }

    private static string? ReadLine(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} could not be read: {e.Message}");
            return null;
        }
    }

    private static void WriteLine(string path, string line)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} could not be written: {e.Message}");
        }
    }
}
