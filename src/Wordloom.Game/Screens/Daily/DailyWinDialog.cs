using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;
using Timer = Wordloom.Services.Timer;

namespace Wordloom.Screens.Daily;

/// <summary>
/// What a solved daily puzzle opens: the day is recorded and paid the moment the last word shows, and a
/// second later the dialog shows the streak and the coins (none for a day already paid or a clock set
/// back). Continue goes back to the daily screen.
/// </summary>
public sealed class DailyWinDialog : Dialog
{
    /// <summary>Seconds between the last word and the dialog, as for a catalogue level.</summary>
    public const float Delay = 1.0f;

    public Label? titleText;

    public RtlLabel? titleTxt;

    public Label? streakText;

    public RtlLabel? streakTxt;

    /// <summary>The coins paid, "+30"; hidden when the day paid nothing.</summary>
    public Label? rewardText;

    public Node? rewardRoot;

    public Node? continueBtn;

    /// <summary>Coins the solve paid (0 when the day was already paid or the clock went back).</summary>
    public int Paid { get; private set; }

    private bool solved;

    /// <summary>Records the open day's puzzle once and opens the dialog a moment later.</summary>
    public void Solve()
    {
        if (solved)
            return;
        solved = true;
        Paid = DailyRecord.Solve(DailyPuzzle.OpenDate);
        var owner = Controller();
        if (owner == null)
        {
            Show();
            return;
        }
        Timer.Schedule(owner, Delay, () =>
        {
            Show();
            ScreenSound.Play(12);
        });
    }

    /// <inheritdoc />
    public override void Show()
    {
        PairedLabel.Fill(titleText, titleTxt, ScreenCaption.Text(LanguageElementType.Win_Title));
        PairedLabel.Fill(streakText, streakTxt, ScreenCaption.Numbered(LanguageElementType.Daily_streak, DailyRecord.CurrentStreak(DailyPuzzle.OpenDate)));
        if (continueBtn != null)
            ScreenCaption.Fill(continueBtn, ScreenCaption.Text(LanguageElementType.Continue_button));
        rewardRoot?.SetActive(Paid > 0);
        if (rewardText != null)
            rewardText.Text = "+" + ScreenCaption.Number(Paid);
        base.Show();
    }

    /// <summary>Continue: back to the daily screen.</summary>
    public void OnContinueClick()
    {
        Utils.LoadScene(Scenes.GameScenes.Daily);
        ScreenSound.Play(ScreenSound.Tap);
    }

    /// <summary>The back key leaves for the daily screen, as Continue does.</summary>
    public override void OnBack() => OnContinueClick();

    // The wait runs on the level's controller, which is shown while the dialog is still hidden.
    private static WordLink.WLControll? Controller() => WordLink.WLControll.instance;
}
