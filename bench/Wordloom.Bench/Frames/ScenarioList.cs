using Wordloom.Bench.Frames.Scenarios;
using Wordloom.Scenes;

namespace Wordloom.Bench.Frames;

/// <summary>The scenarios of a run, in the order a player might meet them.</summary>
internal static class ScenarioList
{
    public static List<FrameScenario> Create(RunSettings settings)
    {
        List<FrameScenario> all =
        [
            // The first frames of each activity in the session, before anything has warmed them.
            new WheelSpin { Cold = true },
            new WordLinkSwipe { Cold = true },
            new WordSearchDrag { Cold = true },
            new IdleScene("home", GameScenes.Home),
            new IdleScene("daily", GameScenes.Daily),
            new IdleScene("statistics", GameScenes.Statistics),
            new WheelSpin(),
            new IdleScene("groups", GameScenes.Groups),
            new GroupsScroll(),
            new FullCatalogueGroups(wheel: false),
            new FullCatalogueGroups(wheel: true),
            new IdleScene("levels", GameScenes.Levels),
            new SceneOpen("open-wordsearch", GameScenes.WordSearch, cardPosition: 10),
            new SceneOpen("open-wordlink", GameScenes.WordLink, cardPosition: 9),
            new WordSearchDrag(),
            new WordSearchMagnet(),
            new WordLinkSwipe(),
            new WordLinkFlights(),
        ];
        return settings.Only is { } only
            ? [.. all.Where(s => s.Name.Contains(only, StringComparison.OrdinalIgnoreCase))]
            : all;
    }
}
