using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Input;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;

namespace Wordloom.Screens;

/// <summary>
/// The level screen: the ten levels of the current group with their looks and overall numbers.
/// Choosing one writes what is to be played into the profile and opens its mode's scene.
/// </summary>
public sealed class LevelManager : Component, IBackHandler
{
    /// <summary>Look of the furthest playable level.</summary>
    public Sprite? current;

    /// <summary>Look of a level not yet playable.</summary>
    public Sprite? locked;

    /// <summary>Look of a level already solved.</summary>
    public Sprite? passed;

    /// <summary>The level buttons by position; the first is position 1.</summary>
    public Node[] levelBtns = [];

    /// <summary>The controller of the loaded level screen.</summary>
    public static LevelManager? Instance { get; private set; }

    /// <summary>Forgets the instance of an earlier run, as a new process has none.</summary>
    internal static void ResetShared() => Instance = null;

    /// <summary>Gives every level button of the current group its action, look and caption.</summary>
    public void RefreshLevels()
    {
        var group = Prefs.CurrentGroup;
        var data = Utils.LoadGroupData(group);
        if (data == null)
            return;
        var levels = data.groupsDatas.levelsDatas;
        if (levels.Length == 0)
            return;
        if (levels.Length > levelBtns.Length)
        {
            Log.Error($"Content error: group {group} has {levels.Length} levels but the level screen has {levelBtns.Length} buttons.");
            return;
        }

        var groupNum = data.groupsDatas.groupNum;
        // A group behind the unlocked one is finished: every level in it, the tenth too, is passed.
        var u = group == Prefs.UnlockedGroup ? Prefs.UnlockedLevel
            : group < Prefs.UnlockedGroup ? levels.Length + 1
            : GroupManager.LevelsPerGroup;
        for (var i = 1; i <= levels.Length; i++)
        {
            var record = levels[i - 1];
            var item = levelBtns[i - 1];
            var position = i;
            var button = item.GetComponent<Button>();
            if (record.levelType == LevelType.WordSearch)
                button?.onClick.AddListener(() => SelectLevelWS(record.levelNum, position));
            else
                button?.onClick.AddListener(() => SelectLevelWL(record.levelNum, position));

            var image = item.GetComponent<Image>();
            if (i == u)
            {
                GroupManager.SetLook(image, current);
            }
            else if (i > u)
            {
                GroupManager.SetLook(image, locked);
                if (button != null)
                    button.Interactable = false;
            }
            else
            {
                GroupManager.SetLook(image, passed);
            }

            ScreenCaption.Fill(item, ScreenCaption.Numbered(LanguageElementType.Level_text, groupNum + i));
        }
    }

    /// <summary>Plays Word Link level <paramref name="levelWL"/> at position <paramref name="level"/> of the group.</summary>
    public void SelectLevelWL(int levelWL, int level)
    {
        Prefs.CurrentLevelWL = levelWL;
        Prefs.CurrentLevel = level;
        Utils.LoadScene(3);
        ScreenSound.Play(ScreenSound.Tap);
    }

    /// <summary>Plays Word Search level <paramref name="levelWS"/> at position <paramref name="level"/> of the group.</summary>
    public void SelectLevelWS(int levelWS, int level)
    {
        Prefs.CurrentLevelWS = levelWS;
        Prefs.CurrentLevel = level;
        Utils.LoadScene(4);
        ScreenSound.Play(ScreenSound.Tap);
    }

    /// <summary>Back to the group screen.</summary>
    public void OnBackClick()
    {
        Utils.LoadScene(1);
        ScreenSound.Play(ScreenSound.Tap);
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        RefreshLevels();
        MenuScreen.HideBanner();
    }

    /// <summary>The back key: to the group screen, as the back button.</summary>
    public void OnBack() => OnBackClick();

    protected override void OnEnable() => BackKey.Open(this, BackLayer.Screen);

    protected override void OnDisable() => BackKey.Close(this);

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
