using System.Numerics;
using System.Text.Json;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Engine.Text;
using Wordloom.Engine.Ui;
using Wordloom.Launch;
using Wordloom.Scenes;
using Wordloom.Services.Dialogs;
using Wordloom.Tests.Core;
using Wordloom.Tests.Services.Audio;
using Wordloom.WordSearch;

namespace Wordloom.Tests.WordSearch;

/// <summary>
/// The word-search scene on a headless host with boards written by the test. Boards are lines of
/// space-separated cell codes ("a1 a2 _", where "_" is a filler); words in capitals never match the
/// lower-case filler letters by accident.
/// </summary>
internal sealed class WordSearchLevel : IDisposable
{
    public const float Frame = 0.01f;

    private readonly TempContent content;

    public WordSearchLevel(string language = "english", IKeyValueStore? store = null)
    {
        GameStatics.Reset();
        // The labels' fonts come from the shipped content; load them before the root moves to the boards.
        _ = Fonts.Main;
        content = new TempContent();
        Host = new HeadlessHost(store);
        Rng.Seed(11);
        Host.Store.SetString(PrefsKeys.Language, language);
        GameScenes.RegisterAll();
    }

    public HeadlessHost Host { get; }

    public string Language => Prefs.Language;

    public static WSGameManager Manager => WSGameManager.instance!;

    public static CharacterGrid Grid => CharacterGrid.instance!;

    public static WordList List => WordList.instance!;

    /// <summary>Writes word-search level <paramref name="level"/> of the current language.</summary>
    public void WriteBoard(int level, string[] lines, params string[] words)
    {
        var rows = lines.Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => c == "_" ? " " : c).ToArray()).ToArray();
        var asset = new
        {
            Cols = rows.Length,
            Rows = rows[0].Length,
            Board = rows.Select(r => new { Size = r.Length, Row = r }),
            quiztion = "Test board",
            boardWords = words.Select(w => new { word = w }),
        };
        content.Write($"WSData/{Language}/Level_{level}", JsonSerializer.Serialize(asset));
    }

    /// <summary>Writes any other asset of the content root (a blocklist, word meanings).</summary>
    public void WriteAsset(string path, string json) => content.Write(path, json);

    /// <summary>Loads the scene for word-search level <paramref name="level"/> and waits until the fader has uncovered it.</summary>
    public void Open(int level = 1, Action? beforeStart = null)
    {
        Prefs.CurrentLevelWS = level;
        Host.LoadScene(GameScenes.WordSearch);
        beforeStart?.Invoke();
        Host.StepSeconds(ScreenFader.DURATION + 0.05f, Frame);
    }

    public static CharacterGridItem Cell(int row, int col) => Grid.characterItems[row][col];

    public static Vector2 ScreenOf(int row, int col) => HeadlessHost.ScreenPointOf(Cell(row, col).Node);

    /// <summary>Presses on one letter and moves, a frame per point, without lifting.</summary>
    public void Press(int row, int col, int pointer = 0)
    {
        Host.PointerDown(ScreenOf(row, col), pointer);
        Host.Step(Frame);
    }

    public void MoveTo(Vector2 screen, int pointer = 0)
    {
        Host.PointerMove(screen, pointer);
        Host.Step(Frame);
    }

    public void Release(Vector2 screen, int pointer = 0)
    {
        Host.PointerUp(screen, pointer);
        Host.Step(Frame);
    }

    public void Step(float seconds) => Host.StepSeconds(seconds, Frame);

    /// <summary>From now on only sound effect <paramref name="number"/> makes a sound (see <see cref="Heard"/>).</summary>
    public void Listen(int number) => EffectListener.Listen(number);

    public int Heard => EffectListener.Heard;

    /// <summary>A whole selection from one letter to another.</summary>
    public void Select(int fromRow, int fromCol, int toRow, int toCol)
    {
        Press(fromRow, fromCol);
        MoveTo(ScreenOf(toRow, toCol));
        Release(ScreenOf(toRow, toCol));
    }

    /// <summary>Clicks a control of the screen by its path under the canvas ("Hint", "Magnet").</summary>
    public void Click(string path)
    {
        var node = SceneManager.ActiveScene!.Find("Canvas/" + path);
        Assert.NotNull(node);
        Host.Click(node);
    }

    public static int CountLog(LogLevel level, string message) => Log.Recent.Count(e => e.Level == level && e.Message == message);

    public static List<Image> Capsules() =>
        [.. Grid.gridUnderlayContainer!.Node.Children.Where(n => n.ActiveSelf && n.Name == "highlight").Select(n => n.GetComponent<Image>()!)];

    public void Dispose()
    {
        Host.Dispose();
        content.Dispose();
    }
}
