/*
 * Builds the daily puzzle screen's node tree in one pass: labels, a grid of day cells and the play
 * button. The cells all start with the plain day look and a hidden tick. DailyScreen then receives
 * the labels, the button, the cells and the three looks, so it can change them without searching
 * the tree. The play and back buttons are wired last, because their handlers belong to that
 * component.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes.Widgets;
using Wordloom.Screens;
using Wordloom.Screens.Daily;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;

namespace Wordloom.Scenes;

/// <summary>Builds the daily puzzle screen: the streaks, this month's calendar and the play button.</summary>
public static class DailyScene
{
    private const int Columns = 7;
    /// <summary>
    /// Enough for the longest month; in rows of 7 this makes four full rows and a fifth with 3
    /// cells.
    /// </summary>
    private const int Cells = 31;
    private const float CellSize = 80f;
    /// <summary>
    /// Distance between cell centres, which leaves a gap of 12 between cells of 80.
    /// </summary>
    private const float CellStep = 92f;
    private const float CalendarTop = 210f;

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var (canvas, header) = MenuPage.Begin(scene, ScreenCaption.Text(LanguageElementType.Daily_title));

        var streak = LabelPair.Create(canvas, "Streak", new Vector2(600, 80), new Vector2(0, 430), Theme.TitleFontSize, Theme.Ink);
        var best = LabelPair.Create(canvas, "Best", new Vector2(600, 60), new Vector2(0, 360), Theme.BodyFontSize, Theme.InkSoft);
        var month = LabelPair.AddLabel<Label>(canvas, "Month", new Vector2(400, 60), new Vector2(0, 290), Theme.HeadingFontSize, Theme.Ink);

        var calendar = canvas.AddChild("Calendar");
        calendar.AddComponent<RectTransform>().Stretch();
        // One sprite per look is made here and shared, rather than one for each cell.
        var day = Theme.MenuFace("Day", Theme.Paper, Theme.PaperShade, CellSize, CellSize, 20f);
        var today = Theme.MenuFace("Today", Theme.CurrentTop, Theme.CurrentBottom, CellSize, CellSize, 20f);
        var solved = Theme.MenuFace("Solved", Theme.PassedTop, Theme.PassedBottom, CellSize, CellSize, 20f);
        var cells = new Node[Cells];
        // Weeks read from the right in Arabic, like its text.
        var direction = PairedLabel.IsRightToLeft ? -1f : 1f;
        for (var i = 0; i < Cells; i++)
        {
            // The column is counted from the middle one, so the grid stays centred, and the
            // integer division gives the row. Day 1 (i = 0) lands at x = -3 * 92 = -276, y = 210;
            // day 31 (i = 30) is in column 2, row 4, at x = -92, y = 210 - 368 = -158. Right to
            // left only flips the sign of x.
            var at = new Vector2(direction * ((i % Columns) - ((Columns - 1) / 2f)) * CellStep, CalendarTop - ((i / Columns) * CellStep));
            // The index is the day number less one, so day 1 is cells[0].
            cells[i] = AddDay(calendar, i + 1, at, day);
        }

        var play = DialogButton.Create(canvas, "PlayButton", new Vector2(460, 120), new Vector2(0, -390), Theme.Success, Color.FromHex("#4FA85F"), IconKind.Play);

        var screen = canvas.AddChild("DailyScreen").AddComponent<DailyScreen>(s =>
        {
            s.streakText = streak.Plain;
            s.streakTxt = streak.RightToLeft;
            s.bestText = best.Plain;
            s.bestTxt = best.RightToLeft;
            s.monthText = month;
            s.playButton = play.Button;
            s.dayCells = cells;
            s.dayLook = day;
            s.todayLook = today;
            s.solvedLook = solved;
        });
        play.Button.onClick.AddListener(screen.OnPlayClick);
        header.Back.onClick.AddListener(screen.OnBackClick);

        // Added after the rest of the canvas, so that the fader is drawn above it.
        ScreenFaderLook.Create(canvas);
    }

    private static Node AddDay(Node parent, int number, Vector2 at, Sprite look)
    {
        var cell = parent.AddChild("Day" + number);
        var rect = cell.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(CellSize, CellSize);
        rect.AnchoredPosition = at;
        cell.AddComponent<Image>(i =>
        {
            i.Sprite = look;
            i.Type = ImageType.Sliced;
            i.RaycastTarget = false;
        });
        LabelPair.AddLabel<Label>(cell, "Text", new Vector2(CellSize, CellSize), Vector2.Zero, Theme.BodyFontSize, Theme.Ink);
        var check = cell.AddChild("Check");
        // No day is known to be solved while the scene is being built, so the tick starts hidden.
        check.SetActive(false);
        var checkRect = check.AddComponent<RectTransform>();
        checkRect.SizeDelta = new Vector2(30, 30);
        // Offset from the cell's centre towards its lower right corner, which keeps the tick clear
        // of the number in the middle.
        checkRect.AnchoredPosition = new Vector2(26, -26);
        check.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Check), Width = 100, Height = 100, Name = "Check" };
            i.Color = Theme.TextOnColor;
            i.RaycastTarget = false;
        });
        return cell;
    }
}
