using Wordloom.Core;
using Wordloom.Engine.Ads;
using Wordloom.Engine.Core;
using Wordloom.Scenes;

namespace Wordloom.Launch;

/// <summary>The first frame's work, the same in the window and in headless runs.</summary>
public static class GameStartup
{
    /// <summary>Registers the scenes, applies the command line and opens the first screen.</summary>
    public static void Start(LaunchOptions options)
    {
        GameScenes.RegisterAll();
        AdNetwork.Fill = options.Ads ?? AdFillFromEnvironment() ?? AdFill.Fill;
        if (options.Language != null)
            Prefs.Language = options.Language;
        var first = options.Level is { } level ? LevelShortcut.Apply(level.Mode, level.Number) : GameScenes.Home;
        SceneManager.LoadScene(first);
    }

    // WORDLOOM_ADS lets a tester pick the ad behaviour without changing the command line.
    private static AdFill? AdFillFromEnvironment() => Environment.GetEnvironmentVariable("WORDLOOM_ADS") switch
    {
        "fill" => AdFill.Fill,
        "none" => AdFill.None,
        "flaky" => AdFill.Flaky,
        _ => null,
    };
}
