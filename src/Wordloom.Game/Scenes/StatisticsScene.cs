/*
 * Fills the scene in one pass from back to front: `MenuPage.Begin` adds services, backdrop and
 * header, then come the card, its rows, the `StatisticsScreen` controller and the fader. The rows
 * are built empty here and handed to the controller, which holds their labels.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Scenes.Widgets;
using Wordloom.Screens;
using Wordloom.Screens.PlayerStatistics;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;

namespace Wordloom.Scenes;

/// <summary>Builds the statistics screen: one card of rows, a name and a figure each.</summary>
public static class StatisticsScene
{
    private const float RowStep = 110f;
    /// <summary>
    /// Rows step down from here, so index 0 sits at 330 and index 6 at -330. Seven rows fill the
    /// card evenly; an eighth, at -440, would pass its lower edge at -420.
    /// </summary>
    private const float FirstRowY = 330f;
    private static readonly Vector2 CardSize = new(640, 840);

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var (canvas, header) = MenuPage.Begin(scene, ScreenCaption.Text(LanguageElementType.Stats_title));

        var card = canvas.AddChild("Card");
        var cardRect = card.AddComponent<RectTransform>();
        cardRect.SizeDelta = CardSize;
        cardRect.AnchoredPosition = new Vector2(0, -40);
        card.AddComponent<Image>(i =>
        {
            i.Sprite = Theme.PanelSprite(CardSize.X, CardSize.Y);
            i.Type = ImageType.Sliced;
            i.RaycastTarget = false;
        });

        // The row count follows `StatisticsScreen.Rows`, so a new entry there gets its row without
        // a change here.
        var rows = new StatisticsRow[StatisticsScreen.Rows.Length];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = AddRow(card, i);

        var screen = canvas.AddChild("StatisticsScreen").AddComponent<StatisticsScreen>(s => s.rows = rows);
        header.Back.onClick.AddListener(screen.OnBackClick);
        // Added last so that it lies above everything else on the canvas.
        ScreenFaderLook.Create(canvas);
    }

    private static StatisticsRow AddRow(Node card, int index)
    {
        var row = card.AddChild("Row" + (index + 1));
        var rect = row.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(CardSize.X - 60, RowStep - 14);
        rect.AnchoredPosition = new Vector2(0, FirstRowY - (index * RowStep));
        // Only even indexes get a shaded band, so neighbouring rows stay distinct.
        if (index % 2 == 0)
        {
            row.AddComponent<Image>(i =>
            {
                i.Sprite = Theme.MenuFace("Row", Theme.PaperShade, Theme.PaperShade, CardSize.X - 60, RowStep - 14, 24f);
                i.Type = ImageType.Sliced;
                i.RaycastTarget = false;
            });
        }
        var name = LabelPair.Create(row, "Name", new Vector2(380, 70), new Vector2(-90, 0), Theme.BodyFontSize, Theme.Ink);
        // The name spans x -280 to 100 and the figure 100 to 280, so widening either makes them
        // overlap.
        var value = LabelPair.AddLabel<Label>(row, "Value", new Vector2(180, 70), new Vector2(190, 0), Theme.HeadingFontSize, Theme.Primary);
        return new StatisticsRow { name = name.Plain, nameRtl = name.RightToLeft, value = value };
    }
}
