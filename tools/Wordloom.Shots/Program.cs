using System.Globalization;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Raylib;
using Wordloom.Icons;
using Wordloom.Launch;
using Wordloom.Scenes;
using Wordloom.Screens;
using Wordloom.Screens.Settings;
using Wordloom.Support.CommandLine;
using Wordloom.Support.Files;
using Wordloom.WordLink;

namespace Wordloom.Shots;

/// <summary>
/// Takes one screenshot of one scene in the real window: Wordloom.Shots SCENE LANGUAGE OUTPUT.png [WIDTHxHEIGHT [LEVEL]]
/// (a portrait 720 × 1280 window and level 1 of the mode unless a size and level are given). SCENE is a
/// scene number (0-4) or one of the dialogs: win, pause, extra (over a word-link level), wheel, language, settings (over home).
/// The scene runs for two seconds of frames first, so its opening animations have settled.
/// A fresh in-memory profile is used, so nothing of the player's is touched.
/// </summary>
public static class Program
{
    private const int SettleFrames = 120;

    // The dialogs a shot can open, in the order of their numbers; the wheel opens over the home screen.
    private static readonly string[] Dialogs = ["win", "pause", "extra", "wheel", "language", "settings", "meaning"];
    private const int Wheel = 3;
    private const int Language = 4;
    private const int Settings = 5;
    private const int DialogFrame = 60;

    public static int Main(string[] args)
    {
        var size = (Width: 720, Height: 1280);
        var level = 1;
        var dialog = -1;
        var scene = -1;
        var language = "";
        var output = "";
        var reader = new ArgumentReader()
            .Plain(text => TryParseScene(text, out scene, out dialog))
            .Plain(text => (language = text) is "english" or "Arabic")
            .PlainText(text => output = text)
            .Plain(text => TryParseSize(text, out size), optional: true)
            .Plain(text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out level) && level >= 1, optional: true);
        if (reader.Read(args) is not null)
        {
            Console.Error.WriteLine("Usage: Wordloom.Shots SCENE(0-6|win|pause|extra|wheel|language|settings|meaning) english|Arabic OUTPUT.png [WIDTHxHEIGHT [LEVEL]]");
            return 2;
        }
        output = Path.GetFullPath(output);
        using var folder = new TempFolder("wordloom-shots-");
        var options = new RaylibHostOptions
        {
            Title = "Wordloom",
            AppFolderName = Wordloom.Program.AppFolderName,
            WindowIcon = WindowIconArt.Art,
            Width = size.Width,
            Height = size.Height,
            MaxFrames = SettleFrames + 2,
            Audio = false,
            ScreenshotFolder = folder.Path,
        };
        GameStatics.Reset();
        var code = RaylibHost.Run(options, () => Open(scene, dialog, language, level));
        if (code != 0)
            return code;
        if (RaylibHost.LastScreenshotPath is not { } shot || !File.Exists(shot))
        {
            Console.Error.WriteLine("No screenshot was taken.");
            return 1;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(output)!);
        File.Move(shot, output, overwrite: true);
        Console.WriteLine(output);
        return 0;
    }

    private static void OpenDialog(int dialog)
    {
        switch (dialog)
        {
            case 0:
                WLControll.instance?.winDialog?.Show();
                break;
            case 1:
                WLControll.instance?.pauseDialog?.Show();
                break;
            case 2:
                // A few of the level's extra words found and one to claim, as a player would have them.
                if (ExtraWord.instance is { } extra && WordRegion.instance is { } board)
                    extra.extraWords.AddRange(board.validWords.Take(5));
                Prefs.ExtraProgress = 3;
                WLControll.instance?.extraWord?.Show();
                break;
            case Wheel:
                HomeManager.Instance?.spinPanel?.Show();
                break;
            case Settings:
                SettingsDialog.Instance?.Show();
                break;
            case ShotProfile.MeaningDialog:
                ShotProfile.OpenMeaningCard();
                break;
            default:
                HomeManager.Instance?.LanguageBtn();
                break;
        }
    }

    // A scene number, or a dialog with the scene it opens over.
    private static bool TryParseScene(string text, out int scene, out int dialog)
    {
        dialog = Array.IndexOf(Dialogs, text);
        scene = dialog is Wheel or Language or Settings ? GameScenes.Home : dialog >= 0 ? GameScenes.WordLink : -1;
        return (dialog >= 0 || int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out scene))
            && scene is >= 0 and <= GameScenes.Statistics;
    }

    private static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width < 200 || height < 200)
            return false;
        size = (width, height);
        return true;
    }

    // The home screen loads the interface texts, so every shot passes through it first, as a player does.
    private static void Open(int scene, int dialog, string language, int level)
    {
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
                    GameScenes.WordLink => LevelShortcut.Apply(LevelType.WordLink, level),
                    GameScenes.WordSearch => LevelShortcut.Apply(LevelType.WordSearch, level),
                    _ => scene,
                });
            }
            if (frames == DialogFrame && dialog >= 0)
                OpenDialog(dialog);
            if (frames == SettleFrames)
                RaylibHost.RequestScreenshot();
        });
    }
}
