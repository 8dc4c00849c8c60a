using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Screens.Daily;
using Wordloom.Services;
using Wordloom.Services.Localisation;

namespace Wordloom.Screens.PlayerStatistics;

/// <summary>
/// The statistics screen: levels solved in each mode, words found, extra words, hints used, the best
/// daily streak and the time played, read from the profile when the screen is created.
/// </summary>
public sealed class StatisticsScreen : Component, IBackHandler
{
    /// <summary>The rows in the order of <see cref="Rows"/>: each a name pair and a value label.</summary>
    public StatisticsRow[] rows = [];

    /// <summary>What each row shows, in order.</summary>
    public static readonly LanguageElementType[] Rows =
    [
        LanguageElementType.Stats_wordlink,
        LanguageElementType.Stats_wordsearch,
        LanguageElementType.Stats_words,
        LanguageElementType.Stats_extra,
        LanguageElementType.Stats_hints,
        LanguageElementType.Daily_best,
        LanguageElementType.Stats_time,
    ];

    /// <inheritdoc />
    protected override void Awake()
    {
        MenuScreen.HideBanner();
        // The time of this visit so far counts too.
        PlayClock.Save();
        for (var i = 0; i < rows.Length && i < Rows.Length; i++)
        {
            var row = rows[i];
            PairedLabel.Fill(row.name, row.nameRtl, ScreenCaption.Text(Rows[i]));
            if (row.value != null)
                row.value.Text = Value(Rows[i]);
            row.Mirror(PairedLabel.IsRightToLeft);
        }
    }

    /// <summary>The figure a row shows.</summary>
    public static string Value(LanguageElementType row) => row switch
    {
        LanguageElementType.Stats_wordlink => ScreenCaption.Number(Statistics.LevelsSolved(LevelType.WordLink)),
        LanguageElementType.Stats_wordsearch => ScreenCaption.Number(Statistics.LevelsSolved(LevelType.WordSearch)),
        LanguageElementType.Stats_words => ScreenCaption.Number(Statistics.WordsFound),
        LanguageElementType.Stats_extra => ScreenCaption.Number(Statistics.ExtraWords),
        LanguageElementType.Stats_hints => ScreenCaption.Number(Statistics.HintsUsed),
        LanguageElementType.Daily_best => ScreenCaption.Number(DailyRecord.BestStreak),
        LanguageElementType.Stats_time => DailyCaption.Duration(Statistics.SecondsPlayed),
        _ => "",
    };

    /// <summary>Back to the home screen.</summary>
    public void OnBackClick() => MenuScreen.BackHome();

    /// <summary>The back key on the screen itself: home.</summary>
    public void OnBack() => OnBackClick();

    /// <inheritdoc />
    protected override void OnEnable() => BackKey.Open(this, BackLayer.Screen);

    /// <inheritdoc />
    protected override void OnDisable() => BackKey.Close(this);
}
