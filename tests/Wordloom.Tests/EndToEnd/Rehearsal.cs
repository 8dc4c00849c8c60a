using System.Numerics;
using Wordloom.Engine.Ads;
using Wordloom.Engine.Content;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Input;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Engine.Ui;
using Wordloom.Launch;
using Wordloom.Screens;
using Wordloom.Screens.Win;
using Wordloom.Services.Dialogs;
using Wordloom.WordLink;
using Wordloom.WordSearch;

namespace Wordloom.Tests.EndToEnd;

/// <summary>
/// Plays the journey of the window test on the headless host first, from a fresh profile, with the
/// game's own start-up and the same gestures. Every step notes where the window must be pressed and
/// what the window must show before it is: the same layout code places the buttons, letters and cells
/// in both, so the canvas positions read here are the window's too. What the profile holds at the end
/// is what the window's profile must hold.
/// </summary>
internal sealed partial class Rehearsal : IDisposable
{
    /// <summary>Frames a step waits for the game to be ready (20 s of game time).</summary>
    private const int PatienceFrames = 1200;

    /// <summary>Where the pointer rests between steps: left of the canvas, over nothing.</summary>
    public static readonly Vector2 ParkedPointer = new(-40, Engine.Graphics.Camera.ScreenHeight / 2);

    private readonly string previousContentRoot = Resources.ContentRoot;
    private readonly List<JourneyStep> steps = [];
    private float lastActionEnd;

    private Rehearsal()
    {
        // The test process may have run other game tests: start as a new process of the game would.
        GameStatics.Reset();
        Host = new HeadlessHost(Profile);
    }

    public HeadlessHost Host { get; }

    /// <summary>The profile of the headless run, fresh at the start.</summary>
    public MemoryKeyValueStore Profile { get; } = new();

    public IReadOnlyList<JourneyStep> Steps => steps;

    /// <summary>The word found on the word search board.</summary>
    public string FoundWord { get; private set; } = "";

    /// <summary>
    /// Fresh profile, first start: English in the language panel, Play, group 1, level 1, every answer
    /// swiped over the wheel, Next on the win dialog, one word dragged on the word search board, then
    /// Escape, Quit to the home screen, Escape and Quit in the question that follows to leave the game.
    /// Clicks and keys are instant: down and up arrive in the same frame.
    /// </summary>
    public static Rehearsal Play()
    {
        var rehearsal = new Rehearsal();
        try
        {
            rehearsal.PlayJourney();
            return rehearsal;
        }
        catch
        {
            rehearsal.Dispose();
            throw;
        }
    }

    private void PlayJourney()
    {
        GameStartup.Start(new LaunchOptions { Ads = AdFill.None });
        Host.Step();

        Click("choose English in the language panel", () => Canvas("LanguagePanel/Panel/EnglishButton"));
        Click("press Play", () => Canvas("PlayButton"));
        Click("pick group 1", () => GroupManager.Instance?.groupObjects.FirstOrDefault());
        Click("pick level 1", () => LevelManager.Instance?.levelBtns.FirstOrDefault());
        SolveWordLink();
        AwaitWinDialog();
        Click("press Next on the win dialog", () => Button(WinDialog.Instance?.Node, "Next"));
        FindOneWord();
        PressKey("press Escape to pause", Key.Escape, "Escape", () => Canvas("Pause"));
        Click("press Quit in the pause dialog", () => Button(WSGameManager.instance?.pauseDialog?.Node, "Quit"));
        PressKey("press Escape on the home screen", Key.Escape, "Escape", () => Canvas("PlayButton"));
        if (Application.QuitRequested)
            throw Failed("Escape on the home screen quit without asking");
        Click("press Quit in the question", () => Button(HomeManager.Instance?.quitDialog?.Node, "Quit"));
        Host.Step();
        if (!Application.QuitRequested)
            throw Failed("Quit in the question did not quit the game");
        HeadlessHost.Quit();
    }

    private void SolveWordLink()
    {
        if (!Host.StepUntil(() => Pan.instance is { letterPositions.Count: > 0 } && WordRegion.instance != null && FaderGone(), PatienceFrames))
            throw Failed("the Word Link level did not open");
        var wheel = Pan.instance!;
        var answers = WordRegion.instance!.lines.Select(l => l.answer).ToList();
        foreach (var answer in answers)
        {
            var slots = SlotsOf(wheel.panWord, answer);
            var points = slots.Select(s => Engine.Graphics.Camera.Main.WorldToScreen(wheel.letterPositions[s])).ToList();
            Drag("swipe " + answer + " over the wheel", points, wheel.imageTr?.Node ?? wheel.Node);
            if (!WordRegion.instance!.lines.Single(l => l.answer == answer).IsShown())
                throw Failed($"swiping {answer} did not show it on the board");
        }
    }

    // The dialog's set-up starts the coin flight in the frame after it appears, and Next waits for the
    // flight: so first the dialog, then the end of the flight.
    private void AwaitWinDialog()
    {
        if (!Host.StepUntil(() => WinDialog.Instance is { Node.ActiveSelf: true }, PatienceFrames))
            throw Failed("the win dialog did not open");
        Host.StepFrames(2);
        if (!Host.StepUntil(() => WinDialog.Instance is { isWinGiftEffect: false }, PatienceFrames))
            throw Failed("the win dialog's coin flight did not end");
    }

    private void FindOneWord()
    {
        if (!Host.StepUntil(() => WSGameManager.instance is { ActiveGameState: WSGameManager.GameState.BoardActive, ActiveBoard: not null } && FaderGone(), PatienceFrames))
            throw Failed($"the word search board did not open (scene {SceneManager.ActiveScene?.Index})");
        var manager = WSGameManager.instance!;
        var board = manager.ActiveBoard!;
        var word = board.words.First(w => manager.wordsData.TryGetValue(w, out var d) && d.letters.Count > 1);
        var letters = manager.wordsData[word].letters;
        var from = HeadlessHost.ScreenPointOf(letters[0].Node);
        var to = HeadlessHost.ScreenPointOf(letters[^1].Node);
        Drag("drag over " + word + " on the grid", [from, to], CharacterGrid.instance!.Node);
        if (!board.foundWords.Contains(word))
            throw Failed($"dragging over {word} did not find it");
        FoundWord = word;
    }

    private void Click(string name, Func<Node?> target)
    {
        var node = AwaitReachable(name, target);
        var ready = Time.Elapsed - lastActionEnd;
        var probes = SettledProbes(name, node);
        var point = HeadlessHost.ScreenPointOf(node);
        steps.Add(new JourneyStep(name, probes, [point], null, ready));
        Host.PointerMove(point);
        Host.Step();
        Host.Tap(point);
        Park();
    }

    private void Drag(string name, List<Vector2> points, Node shown)
    {
        var ready = Time.Elapsed - lastActionEnd;
        var probes = SettledProbes(name, shown);
        var step = new JourneyStep(name, probes, points, null, ready);
        steps.Add(step);
        Host.PointerMove(points[0]);
        Host.Step();
        Host.Drag(step.Path);
        Park();
    }

    private void PressKey(string name, Key key, string xName, Func<Node?> shown)
    {
        var node = AwaitReachable(name, shown);
        var ready = Time.Elapsed - lastActionEnd;
        var probes = SettledProbes(name, node);
        steps.Add(new JourneyStep(name, probes, [], xName, ready));
        Host.PressKey(key);
        Host.StepFrames(2);
        lastActionEnd = Time.Elapsed;
    }

    private void Park()
    {
        Host.PointerMove(ParkedPointer);
        Host.Step();
        lastActionEnd = Time.Elapsed;
    }

    private Node AwaitReachable(string name, Func<Node?> target)
    {
        Node? node = null;
        if (!Host.StepUntil(() => (node = target()) != null && Reaches(HeadlessHost.ScreenPointOf(node), node), PatienceFrames))
            throw Failed($"{name}: the control never became reachable");
        return node!;
    }

    private static bool FaderGone() => ScreenFader.instance?.Node.GetComponent<Image>() is not { Enabled: true };

    /// <summary>True when a press at <paramref name="screen"/> lands on <paramref name="target"/> or inside it.</summary>
    private static bool Reaches(Vector2 screen, Node target)
    {
        for (var n = EventSystem.RaycastTop(screen)?.Node; n != null; n = n.Parent)
        {
            if (n == target)
                return true;
        }
        return false;
    }

    private static Node? Canvas(string path) => SceneManager.ActiveScene?.Find("Canvas/" + path);

    private static Node? Button(Node? root, string name)
    {
        if (root == null)
            return null;
        if (root.Name == name && root.GetComponent<Button>() != null)
            return root;
        foreach (var child in root.Children)
        {
            if (Button(child, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The wheel slots that spell <paramref name="word"/>, each slot used once.</summary>
    private static List<int> SlotsOf(string panWord, string word)
    {
        var used = new List<int>();
        foreach (var c in word)
        {
            var slot = Enumerable.Range(0, panWord.Length)
                .First(s => !used.Contains(s) && char.ToUpperInvariant(panWord[s]) == char.ToUpperInvariant(c));
            used.Add(slot);
        }
        return used;
    }

    private static InvalidOperationException Failed(string what) =>
        new("The headless rehearsal failed: " + what + ". " + string.Join(" | ", Log.Recent.TakeLast(5).Select(e => e.Message)));

    public void Dispose()
    {
        Host.Dispose();
        Resources.ContentRoot = previousContentRoot;
    }
}
