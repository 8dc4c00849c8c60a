using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;

namespace Wordloom.Screens;

/// <summary>
/// The group screen: one button per group with its look (passed, current or locked), its caption and
/// its progress out of 10. Built once from the profile when the screen is created.
/// </summary>
public sealed class GroupManager : Component, IBackHandler
{
    /// <summary>Levels in every group: the denominator of the progress shown.</summary>
    public const int LevelsPerGroup = 10;

    /// <summary>Look of the group the player is in (the unlocked group).</summary>
    public Sprite? current;

    /// <summary>Look of a group not yet reached.</summary>
    public Sprite? locked;

    /// <summary>Look of a group already left behind.</summary>
    public Sprite? passed;

    /// <summary>The group buttons in group order; the first is group <see cref="firstGroup"/>.</summary>
    public List<Node> groupObjects = [];

    /// <summary>
    /// The group of the first button. A long catalogue gets buttons only for the groups around the part
    /// of the map in view; the map hands them on to other groups as it scrolls.
    /// </summary>
    public int firstGroup = 1;

    // The group each button opens now; its click listener reads it, so a button handed on opens its new group.
    private readonly Dictionary<Node, int> groupOfButton = [];

    // The names and captions of the groups the map has shown (only those), and the progress texts.
    private readonly Dictionary<int, (string Name, string Caption)> groupTexts = [];
    private readonly string?[] progressTexts = new string?[LevelsPerGroup + 1];
    private string? captionWord;

    /// <summary>The controller of the loaded group screen.</summary>
    public static GroupManager? Instance { get; private set; }

    /// <summary>Forgets the instance of an earlier run, as a new process has none.</summary>
    internal static void ResetShared() => Instance = null;

    /// <summary>Gives every group button its caption, action, look and progress.</summary>
    public void SetGroupsData()
    {
        for (var i = 0; i < groupObjects.Count; i++)
            SetGroupData(groupObjects[i], firstGroup + i);
    }

    /// <summary>Makes <paramref name="item"/> the button of group <paramref name="g"/>.</summary>
    public void SetGroupData(Node item, int g)
    {
        ArgumentNullException.ThrowIfNull(item);
        var unlocked = Prefs.UnlockedGroup;
        var texts = TextsOf(g);
        item.Name = texts.Name;
        ScreenCaption.Fill(item, texts.Caption);

        var button = item.GetComponent<Button>();
        if (groupOfButton.TryAdd(item, g))
            Listen(button, item);
        else
            groupOfButton[item] = g;

        var image = item.GetComponent<Image>();
        if (g == unlocked)
            SetLook(image, current);
        else if (g > unlocked)
            SetLook(image, locked);
        else
            SetLook(image, passed);
        if (button != null)
            button.Interactable = g <= unlocked;

        var progress = Prefs.GetGroupProgress(g);
        if (item.Find("Progress/Text")?.GetComponent<Label>() is { } text)
            text.Text = ProgressText(progress);
        if (item.Find("Progress/ProgressBar")?.GetComponent<Image>() is { } bar)
            bar.FillAmount = Math.Clamp(progress / (float)LevelsPerGroup, 0f, 1f);
    }

    /// <summary>The name of the card of group <paramref name="group"/> on the map.</summary>
    public static string CardName(int group) => "Group" + ScreenCaption.Number(group);

    // Apart from SetGroupData: a lambda there would make its closure at every call, listener or not.
    private void Listen(Button? button, Node item) =>
        button?.onClick.AddListener(() => SelectGroup(groupOfButton[item]));

    // A card scrolling into view shows texts made once for its group, not new strings every time.
    private (string Name, string Caption) TextsOf(int g)
    {
        var word = ScreenCaption.Text(LanguageElementType.Group_text);
        if (!ReferenceEquals(word, captionWord))
        {
            groupTexts.Clear();
            captionWord = word;
        }
        if (!groupTexts.TryGetValue(g, out var texts))
        {
            texts = (CardName(g), ScreenCaption.Numbered(LanguageElementType.Group_text, g));
            groupTexts[g] = texts;
        }
        return texts;
    }

    private string ProgressText(int progress)
    {
        if (progress < 0 || progress > LevelsPerGroup)
            return ScreenCaption.Number(progress) + "/" + ScreenCaption.Number(LevelsPerGroup);
        return progressTexts[progress] ??= ScreenCaption.Number(progress) + "/" + ScreenCaption.Number(LevelsPerGroup);
    }

    /// <summary>The button that shows group <paramref name="group"/> now, or null when that part of the map has none.</summary>
    public Node? ButtonOf(int group)
    {
        var index = group - firstGroup;
        return index >= 0 && index < groupObjects.Count ? groupObjects[index] : null;
    }

    /// <summary>Opens the level screen of <paramref name="group"/>.</summary>
    public void SelectGroup(int group)
    {
        Prefs.CurrentGroup = group;
        Utils.LoadScene(2);
        ScreenSound.Play(ScreenSound.Tap);
    }

    /// <summary>Back to the home screen.</summary>
    public void OnBackBtnClick()
    {
        Utils.LoadScene(0);
        ScreenSound.Play(ScreenSound.Tap);
    }

    protected override void Awake()
    {
        Instance = this;
        SetGroupsData();
        MenuScreen.HideBanner();
    }

    /// <summary>The back key: to the home screen, as the back button.</summary>
    public void OnBack() => OnBackBtnClick();

    protected override void OnEnable() => BackKey.Open(this, BackLayer.Screen);

    protected override void OnDisable() => BackKey.Close(this);

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    internal static void SetLook(Image? image, Sprite? look)
    {
        if (image != null && look != null)
            image.Sprite = look;
    }
}
