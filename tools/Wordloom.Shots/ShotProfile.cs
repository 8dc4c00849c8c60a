using Wordloom.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Services.WordMeanings;
using Wordloom.WordLink;

namespace Wordloom.Shots;

/// <summary>A played-in profile for the screens that show what a player has done, and the meaning card's set-up.</summary>
public static class ShotProfile
{
    /// <summary>The number of the "meaning" shot among the dialogs: a word's meaning card over a Word Link level.</summary>
    public const int MeaningDialog = 6;

    public static void Seed(int scene)
    {
        var store = PersistentStore.Current;
        if (scene is Scenes.GameScenes.Daily or Scenes.GameScenes.Statistics)
        {
            // A streak over the last days of this month, and a few scattered days before it.
            var today = LocalDate.Today;
            foreach (var back in new[] { 9, 7, 6, 3, 2, 1 })
            {
                if (today.Day > back)
                    DailyRecord.Solve(today.AddDays(-back));
            }
            store.SetInt(PrefsKeys.LastLevelOf("english"), 37);
            store.SetInt(PrefsKeys.LastLevelOf("Arabic"), 12);
            store.SetInt(Statistics.WordsFoundKey, 412);
            store.SetInt(PrefsKeys.TotalExtraAdded, 96);
            store.SetInt(Statistics.HintsUsedKey, 23);
            store.SetInt(Statistics.SecondsPlayedKey, (3 * 3600) + (41 * 60));
        }
    }

    /// <summary>Finds the level's longest answer that has a meaning and opens its card.</summary>
    public static void OpenMeaningCard()
    {
        if (WordRegion.instance is not { lines.Count: > 0 } board)
            return;
        var byLength = board.lines.OrderByDescending(l => l.answer.Length).ToList();
        var line = byLength.FirstOrDefault(l => Meanings.Find(l.answer) != null) ?? byLength[0];
        board.CheckAnswer(line.answer);
        Wordloom.Services.WordMeanings.MeaningCard.Get()?.ShowWord(line.answer);
    }
}
