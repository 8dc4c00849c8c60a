using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Scenes;

namespace Wordloom;

/// <summary>Starts the game in its window at the home screen.</summary>
public static class Program
{
    public static int Main(string[] args) => RaylibHost.Run(new RaylibHostOptions { Title = "Wordloom" }, StartGame);

    private static void StartGame()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Home);
    }
}
