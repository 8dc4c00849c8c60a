using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Launch;
using Wordloom.Scenes;
using Wordloom.WordSearch;

namespace Wordloom.Bench;

/// <summary>
/// The real word-search scene on a headless host, opened at one shipped level and emptied, so a board can be set
/// up on it again and again.
/// </summary>
internal sealed class WordSearchStage : IDisposable
{
    public WordSearchStage(int level)
    {
        GameStatics.Reset(BenchContent.FindRoot());
        Host = new HeadlessHost();
        Prefs.Language = "english";
        GameScenes.RegisterAll();
        Host.LoadScene(GameScenes.Home);
        Host.StepFrames(2);
        Host.LoadScene(LevelShortcut.Apply(LevelType.WordSearch, level));
        Host.StepFrames(40);
        Board = Utils.LoadWSData(level) ?? throw new InvalidOperationException($"Word-search level {level} is missing.");
        Manager = WSGameManager.instance!;
        Grid = CharacterGrid.instance!;
        List = WordList.instance!;
        Empty();
    }

    public HeadlessHost Host { get; }

    /// <summary>The shipped board of the level.</summary>
    public WordSearchBoard Board { get; }

    public WSGameManager Manager { get; }

    public CharacterGrid Grid { get; }

    public WordList List { get; }

    /// <summary>Takes the board off the grid and the word list; one frame removes the destroyed letters and lays the empty grid out.</summary>
    public void Empty()
    {
        DestroyChildren(Grid.gridContainer!.Node);
        DestroyChildren(List.wordListContainer!.Node);
        Grid.Clear();
        List.Initialize();
        Manager.wordsData.Clear();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    private static void DestroyChildren(Node node)
    {
        for (var i = node.Children.Count - 1; i >= 0; i--)
            Node.Destroy(node.Children[i]);
    }
}
