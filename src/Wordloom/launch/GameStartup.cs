using Wordloom.Core;
using Wordloom.Engine.Ads;
using Wordloom.Engine.Core;
using Wordloom.Scenes;
using Wordloom.Services;

namespace Wordloom.Launch;

/// <summary>The first frame's work, the same in the window and in headless runs.</summary>
public static class GameStartup
{
    /// <summary>Registers the scenes, applies the command line and opens the first screen.</summary>
    public static void Start(LaunchOptions options)
    {
        GameScenes.RegisterAll();
        if (options.Ads is { } fill)
            AdNetwork.Fill = fill;
        else
            AdFillSetting.Apply();
        if (options.Language != null)
            Prefs.Language = options.Language;
        var first = options.Level is { } level ? LevelShortcut.Apply(level.Mode, level.Number) : GameScenes.Home;
        SceneManager.LoadScene(first);
    }
}
