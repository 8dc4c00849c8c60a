using Wordloom.Engine.Core;

namespace Wordloom.Scenes;

/// <summary>The game's five scenes, registered by number; each builder is the scene file.</summary>
public static class GameScenes
{
    public const int Home = 0;
    public const int Groups = 1;
    public const int Levels = 2;
    public const int WordLink = 3;
    public const int WordSearch = 4;
    public const int Daily = 5;
    public const int Statistics = 6;

    /// <summary>Registers every scene with the engine.</summary>
    public static void RegisterAll()
    {
        SceneManager.Register(Home, "Home", HomeScene.Build);
        SceneManager.Register(Groups, "Groups", GroupsScene.Build);
        SceneManager.Register(Levels, "Levels", LevelsScene.Build);
        SceneManager.Register(WordLink, "WordLink", WordLinkScene.Build);
        SceneManager.Register(WordSearch, "WordSearch", WordSearchScene.Build);
        SceneManager.Register(Daily, "Daily", DailyScene.Build);
        SceneManager.Register(Statistics, "Statistics", StatisticsScene.Build);
    }
}
