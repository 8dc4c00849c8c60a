using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Storage;
using Wordloom.Scenes;
using Wordloom.Screens.Win;
using Wordloom.WordSearch;

namespace Wordloom.Monkey;

/// <summary>What must hold of the profile after every event, whatever the player did.</summary>
public static class ProfileInvariants
{
    // The language each level scene was opened in: a switch made from the level's settings leaves that
    // level's progression, so its board is checked under the language it was played in or not at all.
    private static (Scene Scene, string Tag)? levelOpenedIn;

    /// <summary>Notes the language a newly loaded scene was opened in.</summary>
    public static void NoteSceneLoaded(Scene scene) => levelOpenedIn = (scene, PrefsKeys.Tag);

    /// <summary>The first broken invariant, or null when all hold.</summary>
    public static string? Check(IKeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var coins = store.GetInt(PrefsKeys.Coins, 100);
        if (coins < 0)
            return $"the coin balance is {coins}";
        foreach (var tag in ProfileSanitiser.Languages)
        {
            var group = store.GetInt(PrefsKeys.UnlockedGroupOf(tag), 1);
            var level = store.GetInt(PrefsKeys.UnlockedLevelOf(tag), 1);
            var last = store.GetInt(PrefsKeys.LastLevelOf(tag), 1);
            if (level is < 1 or > 10)
                return $"UnlockedLevel is {level} in {tag}";
            if (group < 1)
                return $"UnlockedGroup is {group} in {tag}";
            if (last != (10 * (group - 1)) + level)
                return $"LastLevel {last} does not agree with group {group}, level {level} in {tag}";
        }
        return CompletedLevelHasNoSave(store);
    }

    // Once the win dialog is up, the level just finished keeps no saved board: a save now would bring
    // the finished level back half done.
    private static string? CompletedLevelHasNoSave(IKeyValueStore store)
    {
        if (WinDialog.Instance is not { Node.ActiveSelf: true } dialog || SceneManager.ActiveScene is not { } scene)
            return null;
        if (dialog.Node.Scene != scene)
            return null;
        var tag = PrefsKeys.Tag;
        if (levelOpenedIn is not { } opened || opened.Scene != scene || opened.Tag != tag)
            return null;
        if (scene.Index == GameScenes.WordSearch && WSGameManager.instance is { } ws)
        {
            var n = ws.currentLevel;
            string[] keys = [PrefsKeys.WSGameProgress(n), PrefsKeys.WSGameWordFound(n), PrefsKeys.WSGameMagnetUse(n)];
            var saved = keys.FirstOrDefault(store.HasKey);
            return saved == null ? null : $"the finished word search level {n} ({tag}) still has its saved \"{saved}\"";
        }
        if (scene.Index == GameScenes.WordLink)
        {
            var n = Prefs.CurrentLevelWL;
            var key = PrefsKeys.WLLevelProgress(n);
            return store.HasKey(key) ? $"the finished Word Link level {n} ({tag}) still has its saved \"{key}\"" : null;
        }
        return null;
    }
}
