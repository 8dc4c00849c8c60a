using Wordloom.Core;
using Wordloom.Scenes;

namespace Wordloom.Launch;

/// <summary>Points the profile at one level so its scene opens directly, as the level screen would.</summary>
public static class LevelShortcut
{
    /// <summary>
    /// Why level <paramref name="number"/> of <paramref name="mode"/> cannot be opened directly, or null
    /// when it can: it must be in the shipped catalogue and no further than the player's furthest level,
    /// or the level screen would show the levels before it as solved.
    /// </summary>
    public static string? Refusal(LevelType mode, int number)
    {
        var name = mode == LevelType.WordLink ? "wordlink" : "wordsearch";
        var overall = mode == LevelType.WordLink ? (2 * number) - 1 : 2 * number;
        var shipped = ProfileSanitiser.CountGroups() * Const.PUZZLE_IN_GROUP;
        if (number > shipped)
            return $"there is no {name} level {number}: the catalogue has {name} levels 1 to {shipped}.";
        if (overall > Prefs.LastLevel)
            return $"{name} level {number} is not unlocked yet: the furthest level is number {Prefs.LastLevel} overall.";
        return null;
    }

    /// <summary>
    /// Writes the group, the position in the group and the mode's level number of
    /// <paramref name="number"/>, and returns the scene that plays it.
    /// </summary>
    public static int Apply(LevelType mode, int number)
    {
        // Group g holds WordLink levels 5(g − 1) + 1 … 5g at the odd positions and the WordSearch
        // levels of the same numbers at the even ones.
        var group = ((number - 1) / 5) + 1;
        var position = (2 * ((number - 1) % 5)) + (mode == LevelType.WordLink ? 1 : 2);
        Prefs.CurrentGroup = group;
        Prefs.CurrentLevel = position;
        if (mode == LevelType.WordLink)
        {
            Prefs.CurrentLevelWL = number;
            return GameScenes.WordLink;
        }
        Prefs.CurrentLevelWS = number;
        return GameScenes.WordSearch;
    }
}
