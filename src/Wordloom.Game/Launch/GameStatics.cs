using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.Engine.Core;
using Wordloom.Screens;
using Wordloom.Screens.BonusWheel;
using Wordloom.Screens.Settings;
using Wordloom.Screens.Win;
using Wordloom.Services;
using Wordloom.Services.Ads;
using Wordloom.Services.Audio;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;
using Wordloom.Services.WordMeanings;
using Wordloom.WordLink;
using Wordloom.WordSearch;

namespace Wordloom.Launch;

/// <summary>
/// The one reset of everything the game and the engine keep in statics. Tests, the random-play tool,
/// the screenshot tool and the benchmarks start the game many times in one process; each start begins
/// here, so it finds what a new process finds whatever ran before it.
/// </summary>
public static class GameStatics
{
    /// <summary>Puts every static of the game and the engine back as a process that has just started has it.</summary>
    public static void Reset() => Reset(Resources.DefaultContentRoot);

    /// <summary>As <see cref="Reset()"/>, for a start on the content in <paramref name="contentRoot"/>.</summary>
    public static void Reset(string contentRoot)
    {
        EngineState.ResetToFreshStart();
        Resources.ContentRoot = contentRoot;
        ResetServices();
        ResetScreens();
        ResetBoards();
        ResetContentCaches();
    }

    private static void ResetServices()
    {
        Manager.ResetShared();
        LanguageManager.ResetShared();
        Admob.ResetShared();
        AdOverlay.ResetShared();
        RewardedSpin.isSpinReward = false;
        MusicManager.ResetShared();
        SaveWatch.ResetShared();
        PlayClock.ResetShared();
        ScreenFader.ResetShared();
        ScreenFaderLook.NextStartsClear = false;
        Message.ResetShared();
        NoticePanel.ResetShared();
        _ = StartupNotices.TakeAll();
        MeaningCard.ResetShared();
        GameSettings.ResetShared();
        DailyPuzzle.Reset();
    }

    private static void ResetScreens()
    {
        HomeManager.ResetShared();
        GroupManager.ResetShared();
        LevelManager.ResetShared();
        DailyGiftController.ResetShared();
        BonusSpin.EscapeButton = false;
        WinDialog.Instance = null;
        PauseDialog.Instance = null;
        SettingsDialog.Instance = null;
    }

    private static void ResetBoards()
    {
        WLControll.instance = null;
        WordRegion.instance = null;
        Pan.instance = null;
        TextPreview.instance = null;
        LineDrawer.instance = null;
        ExtraWord.instance = null;
        MonoUtils.ResetShared();
        GameState.mainCells = [];
        GameState.enablePickBox = false;
        WSGameManager.instance = null;
        CharacterGrid.instance = null;
        WordList.instance = null;
    }

    // Caches of what was read from the content; the next start may use another content folder.
    private static void ResetContentCaches()
    {
        Meanings.ResetShared();
        ProfileSanitiser.ResetShared();
        FillerAlphabets.ResetShared();
        BlockedWords.ResetShared();
    }
}
