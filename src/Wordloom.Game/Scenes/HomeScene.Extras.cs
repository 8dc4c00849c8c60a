using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Icons;
using Wordloom.Scenes.Widgets;
using Wordloom.Screens;
using Wordloom.Services.Localisation;

namespace Wordloom.Scenes;

// The daily puzzle and the statistics, side by side under the settings row.
public static partial class HomeScene
{
    private const float ExtrasY = -575f;
    private static readonly Vector2 ExtraSize = new(316, 96);

    /// <summary>Adds the two buttons under the panels and dialogs; their captions wait for the texts the home controller loads.</summary>
    private static void AddDailyAndStatistics(Node canvas)
    {
        var daily = MenuButton.Create(canvas, "DailyButton", IconKind.Target, ExtraSize, new Vector2(-170, ExtrasY),
            Theme.MenuFace("Daily", Theme.CurrentTop, Theme.CurrentBottom, ExtraSize.X, ExtraSize.Y, 40f), Theme.SmallFontSize);
        daily.Root.AddComponent<TextCaption>(c => c.key = LanguageElementType.Daily_title);
        daily.Button.onClick.AddListener(() => Open(GameScenes.Daily));

        var statistics = MenuButton.Create(canvas, "StatisticsButton", IconKind.Star, ExtraSize, new Vector2(170, ExtrasY),
            Theme.MenuFace("Statistics", Theme.Primary, Theme.PrimaryDark, ExtraSize.X, ExtraSize.Y, 40f), Theme.SmallFontSize);
        statistics.Root.AddComponent<TextCaption>(c => c.key = LanguageElementType.Stats_title);
        statistics.Button.onClick.AddListener(() => Open(GameScenes.Statistics));
    }

    private static void Open(int scene)
    {
        Utils.LoadScene(scene);
        ScreenSound.Play(ScreenSound.Tap);
    }
}
