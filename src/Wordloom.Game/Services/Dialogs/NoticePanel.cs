using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Services.Audio;
using Wordloom.Services.Localisation;

namespace Wordloom.Services.Dialogs;

/// <summary>
/// A card above every screen that tells the player about something that went wrong and what was done
/// about it: a profile that could not be read, values that were repaired, an asset a screen could not
/// load. It lives for the whole run on a canvas kept across loads; notices that arrive while one is shown
/// wait their turn. While a notice is shown it takes the back key, which works like its button.
/// </summary>
public sealed class NoticePanel : Component, IBackHandler
{
    /// <summary>The title of a notice about content that could not be loaded.</summary>
    public const string ContentTitle = "Something could not be loaded";

    private static NoticePanel? live;

    /// <summary>Forgets the instance of an earlier run, as a new process has none.</summary>
    internal static void ResetShared() => live = null;

    private readonly Queue<Notice> waiting = new();

    /// <summary>The card with its dimmed backdrop; hidden while there is nothing to say.</summary>
    public Node? card;

    public Label? titleText;

    public Label? bodyText;

    public Button? closeButton;

    public Label? closeText;

    /// <summary>The right-to-left halves of the title, text and button caption, for notices in Arabic.</summary>
    public RtlLabel? titleTxt;

    public RtlLabel? bodyTxt;

    public RtlLabel? closeTxt;

    /// <summary>The live panel, or null before one is installed.</summary>
    public static NoticePanel? Instance => KeptInstance.IsLive(live) ? live : null;

    /// <summary>The notice on screen, or null.</summary>
    public Notice? Current { get; private set; }

    /// <summary>Whether a notice is on screen.</summary>
    public bool IsShown => Current != null;

    /// <summary>Notices waiting behind the current one.</summary>
    public int Waiting => waiting.Count;

    // Scenes that a screen which could not be set up goes back to: a level to the level selection,
    // the level selection to the groups, the groups to the home screen; the home screen stays.
    internal static int? WayBackFrom(int scene) => scene switch
    {
        3 or 4 => 2,
        2 => 1,
        1 => 0,
        _ => null,
    };

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!KeptInstance.Claim(ref live, this))
            return;
        card?.SetActive(false);
        closeButton?.onClick.AddListener(Close);
        foreach (var notice in StartupNotices.TakeAll())
            Show(notice);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (live == this)
            live = null;
    }

    /// <summary>The back key works like the notice's button.</summary>
    public void OnBack() => Close();

    /// <summary>Shows <paramref name="notice"/>, or queues it behind the one on screen.</summary>
    public void Show(Notice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        if (Current != null)
        {
            // The same trouble reported twice by one screen (a catalogue read in two places) is said once.
            if (notice != Current && !waiting.Contains(notice))
                waiting.Enqueue(notice);
            return;
        }
        Current = notice;
        Log.Info($"[NoticePanel] {notice.Title}: {notice.Text}");
        var rightToLeft = NoticeTexts.IsArabic(notice.Text);
        PairedLabel.Fill(titleText, titleTxt, notice.Title, rightToLeft);
        PairedLabel.Fill(bodyText, bodyTxt, notice.Text, rightToLeft);
        PairedLabel.Fill(closeText, closeTxt, notice.Button, rightToLeft);
        card?.SetActive(true);
        BackKey.Open(this, BackLayer.Notice);
    }

    /// <summary>Closes the notice on screen, takes its way back if it has one, and shows the next.</summary>
    public void Close()
    {
        var closed = Current;
        if (closed == null)
            return;
        Current = null;
        card?.SetActive(false);
        BackKey.Close(this);
        MusicManager.Instance?.PlaySound(1);
        if (closed.BackToScene is int scene)
        {
            // Whatever was waiting belonged to the screen being left.
            waiting.Clear();
            Utils.LoadScene(scene);
            return;
        }
        if (waiting.Count > 0)
            Show(waiting.Dequeue());
    }

    /// <summary>Forgets every notice, shown or waiting (a scene load makes a waiting content notice stale).</summary>
    public void Clear()
    {
        waiting.Clear();
        Current = null;
        card?.SetActive(false);
        BackKey.Close(this);
    }

    /// <summary>
    /// Tells the player that the screen on show could not load <paramref name="path"/>, with the way back
    /// to the screen before it (none from the home screen).
    /// </summary>
    public void ShowContentProblem(string path, string problem)
    {
        var scene = SceneManager.ActiveScene?.Index ?? 0;
        var back = WayBackFrom(scene);
        var arabic = PairedLabel.IsRightToLeft;
        var text = NoticeTexts.ContentText(arabic, path, problem, back != null);
        Show(new Notice(NoticeTexts.ContentTitle(arabic), text, back != null ? NoticeTexts.Back(arabic) : NoticeTexts.Ok(arabic), back));
    }
}
