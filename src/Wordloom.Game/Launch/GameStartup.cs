using Wordloom.Core;
using Wordloom.Engine.Ads;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Scenes;
using Wordloom.Services.Ads;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;

namespace Wordloom.Launch;

/// <summary>The first frame's work, the same in the window and in headless runs.</summary>
public static class GameStartup
{
    /// <summary>
    /// Repairs what the profile cannot be played with, registers the scenes, applies the command line
    /// and opens the first screen.
    /// </summary>
    /// <returns>Why the command line cannot be followed (a level that cannot be opened), or null.</returns>
    public static string? Start(LaunchOptions options)
    {
        if (ProfileNotices.ForRepairs(ProfileSanitiser.Run()) is { } repaired)
            StartupNotices.Add(repaired);
        if (Prefs.GiveBackUnfinishedSpin())
            Log.Info("A bonus-wheel spin cut short by the last stop was given back.");
        GameScenes.RegisterAll();
        DailyPuzzle.Reset();
        GameSettings.ApplyAtStart();
        if (options.Ads is { } fill)
            AdNetwork.Fill = fill;
        else
            AdFillSetting.Apply();
        if (options.Language != null)
            Prefs.Language = options.Language;
        ScreenFaderLook.NextStartsClear = true;
        if (options.Level is not { } level)
        {
            SceneManager.LoadScene(GameScenes.Home);
            return null;
        }
        // The per-language keys need a language: on a first start the home screen would have written it.
        if (!Engine.Storage.PersistentStore.Current.HasKey(PrefsKeys.Language))
            Prefs.Language = Prefs.Language;
        if (LevelShortcut.Refusal(level.Mode, level.Number) is { } refusal)
        {
            Log.Error("--level: " + refusal);
            return "--level: " + refusal;
        }
        SceneManager.LoadScene(LevelShortcut.Apply(level.Mode, level.Number));
        // The home screen is where the interface texts are normally loaded; a level opened directly
        // loads them itself, before its first frame sets the screens up.
        LanguageManager.Instance?.LoadLocalizedText(Prefs.Language);
        return null;
    }
}
