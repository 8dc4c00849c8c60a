using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Input;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;

namespace Wordloom.Screens.Daily;

/// <summary>
/// The daily puzzle screen: today's puzzle to play (or the note that it is solved), the streak and the
/// best streak, and a calendar of this month with the solved days marked. Built once from the profile
/// and the clock when the screen is created.
/// </summary>
public sealed class DailyScreen : Component, IBackHandler
{
    public Label? streakText;

    public RtlLabel? streakTxt;

    public Label? bestText;

    public RtlLabel? bestTxt;

    public Label? monthText;

    public Button? playButton;

    /// <summary>One cell per day of the month shown, day 1 first; days past the month's end are hidden.</summary>
    public Node[] dayCells = [];

    public Sprite? solvedLook;

    public Sprite? todayLook;

    public Sprite? dayLook;

    /// <summary>The date the screen was built for.</summary>
    public DateTime Today { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        MenuScreen.HideBanner();
        Today = LocalDate.Today;
        DailyRecord.See(Today);
        var solved = DailyRecord.SolvedDays();
        PairedLabel.Fill(streakText, streakTxt, ScreenCaption.Numbered(LanguageElementType.Daily_streak, DailyRecord.CurrentStreak(Today)));
        PairedLabel.Fill(bestText, bestTxt, ScreenCaption.Numbered(LanguageElementType.Daily_best, DailyRecord.BestStreak));
        if (monthText != null)
            monthText.Text = Today.ToString("MM'/'yyyy", System.Globalization.CultureInfo.InvariantCulture);
        FillCalendar(solved);
        FillPlay(solved.Contains(Today));
    }

    /// <summary>Opens today's puzzle.</summary>
    public void OnPlayClick()
    {
        if (!DailyPuzzle.Open(Today))
            return;
        Utils.LoadScene(Scenes.GameScenes.WordLink);
        ScreenSound.Play(ScreenSound.Tap);
    }

    /// <summary>Back to the home screen.</summary>
    public void OnBackClick() => MenuScreen.BackHome();

    /// <summary>The back key on the screen itself: home.</summary>
    public void OnBack() => OnBackClick();

    /// <inheritdoc />
    protected override void OnEnable() => BackKey.Open(this, BackLayer.Screen);

    /// <inheritdoc />
    protected override void OnDisable() => BackKey.Close(this);

    private void FillCalendar(SortedSet<DateTime> solved)
    {
        var days = DateTime.DaysInMonth(Today.Year, Today.Month);
        for (var i = 0; i < dayCells.Length; i++)
        {
            var cell = dayCells[i];
            var day = i + 1;
            cell.SetActive(day <= days);
            if (day > days)
                continue;
            var date = new DateTime(Today.Year, Today.Month, day);
            var isSolved = solved.Contains(date);
            GroupManager.SetLook(cell.GetComponent<Image>(), isSolved ? solvedLook : date == Today ? todayLook : dayLook);
            cell.Find("Check")?.SetActive(isSolved);
            if (cell.Find("Text")?.GetComponent<Label>() is { } label)
                label.Text = ScreenCaption.Number(day);
        }
    }

    private void FillPlay(bool solvedToday)
    {
        if (playButton == null)
            return;
        var available = DailyPuzzle.PoolSize(PrefsKeys.Tag) > 0;
        ScreenCaption.Fill(playButton.Node, ScreenCaption.Text(solvedToday ? LanguageElementType.Daily_done : LanguageElementType.Daily_play));
        playButton.Interactable = available && !solvedToday;
    }
}
