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
            || scene is < 0 or > ShotProfile.MeaningCard || args[1] is not ("english" or "Arabic"))
        {
            Console.Error.WriteLine($"Usage: Wordloom.Shots SCENE(0-{ShotProfile.MeaningCard}) english|Arabic OUTPUT.png ({ShotProfile.MeaningCard}: a word's meaning card)");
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

    // The home screen loads the interface texts, so every shot passes through it first, as a player does.
    private static void Open(int scene, string language)
    {
        PersistentStore.Current = new MemoryKeyValueStore();
        Prefs.Language = language;
        ShotProfile.Seed(scene);
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Home);
        var frames = 0;
        var shutter = new Node("Shutter");
        SceneManager.KeepAcrossLoads(shutter);
        shutter.AddComponent<Shutter>(s => s.OnFrame = () =>
        {
            frames++;
            if (frames == 5 && scene != GameScenes.Home)
            {
                SceneManager.LoadScene(scene switch
                {
                    GameScenes.WordLink => LevelShortcut.Apply(LevelType.WordLink, 1),
                    ShotProfile.MeaningCard => LevelShortcut.Apply(LevelType.WordLink, ShotProfile.MeaningLevel),
                    GameScenes.WordSearch => LevelShortcut.Apply(LevelType.WordSearch, 1),
                    _ => scene,
                });
            }
            if (frames == SettleFrames / 2 && scene == ShotProfile.MeaningCard)
                ShotProfile.OpenMeaningCard();
            if (frames == SettleFrames)
                RaylibHost.RequestScreenshot();
        });
    }
}
