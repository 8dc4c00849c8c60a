using System.Globalization;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Storage;
using Wordloom.Launch;
using Wordloom.Scenes;

namespace Wordloom.Shots;

/// <summary>
/// Takes one screenshot of one scene in the real window: Wordloom.Shots SCENE LANGUAGE OUTPUT.png.
/// The scene runs for two seconds of frames first, so its opening animations have settled.
/// A fresh in-memory profile is used, so nothing of the player's is touched.
/// </summary>
public static class Program
{
    private const int SettleFrames = 120;

    public static int Main(string[] args)
    {
        if (args.Length != 3 || !int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var scene)
            || scene is < 0 or > 4 || args[1] is not ("english" or "Arabic"))
        {
            Console.Error.WriteLine("Usage: Wordloom.Shots SCENE(0-4) english|Arabic OUTPUT.png");
            return 2;
        }
        var output = Path.GetFullPath(args[2]);
        var folder = Path.Combine(Path.GetTempPath(), $"wordloom-shots-{Environment.ProcessId}");
        var options = new RaylibHostOptions
        {
            Title = "Wordloom",
            Width = 720,
            Height = 1280,
            MaxFrames = SettleFrames + 2,
            Audio = false,
            ScreenshotFolder = folder,
        };
        var code = RaylibHost.Run(options, () => Open(scene, args[1]));
        if (code != 0)
            return code;
        if (RaylibHost.LastScreenshotPath is not { } shot || !File.Exists(shot))
        {
            Console.Error.WriteLine("No screenshot was taken.");
            return 1;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(output)!);
        File.Move(shot, output, overwrite: true);
        Directory.Delete(folder, recursive: true);
        Console.WriteLine(output);
        return 0;
    }

    private static void Open(int scene, string language)
    {
        PersistentStore.Current = new MemoryKeyValueStore();
        Prefs.Language = language;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene switch
        {
            GameScenes.WordLink => LevelShortcut.Apply(LevelType.WordLink, 1),
            GameScenes.WordSearch => LevelShortcut.Apply(LevelType.WordSearch, 1),
            _ => scene,
        });
        // Opened directly, a screen has not been through the home screen that loads the texts.
        Services.LanguageManager.Instance?.LoadLocalizedText(language);
        var frames = 0;
        SceneManager.ActiveScene!.CreateRoot("Shutter").AddComponent<Shutter>(s => s.OnFrame = () =>
        {
            if (++frames == SettleFrames)
                RaylibHost.RequestScreenshot();
        });
    }
}
