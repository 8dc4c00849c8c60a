using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Launch;
using Wordloom.WordLink;

namespace Wordloom.Bench.Frames.Scenarios;

/// <summary>
/// Letter and coin flights of a Word Link level, every five seconds: the finger spells an extra word
/// (its letters fly from the preview to the extra-words button), then opens the extra-words dialog
/// and claims five words (five coins fly to the balance) and closes it. Between two rounds the script
/// forgets the word again, so it flies as a new find each time.
/// </summary>
internal sealed class WordLinkFlights : LoopScenario
{
    public const int Level = WordLinkSwipe.Level;

    // An extra word of the level (accepted, not on the board): its longest, read once it has opened, so
    // the scenario follows the level's content.
    private string extraWord = "";

    private const int Cycle = 300;
    private const int OpenDialogAt = 80;
    private const int ClaimAt = 130;
    private const int CloseAt = 220;

    private List<Vector2> path = [];
    private Node? extraButton;
    private Node? claimButton;
    private Node? closeButton;
    private int coinsBefore = -1;
    private int lettersFlown;
    private Node? lastLetter;

    public override string Name => "wordlink-flights";

    public override string Activity => "letter and coin flights";

    protected override IEnumerable<object?> Prepare()
    {
        foreach (var frame in Script.Open(LevelShortcut.Apply(LevelType.WordLink, Level)))
            yield return frame;
        extraWord = (WordRegion.instance?.validWords ?? []).OrderByDescending(w => w.Length).ThenBy(w => w, StringComparer.Ordinal).FirstOrDefault()
            ?? throw new InvalidOperationException($"Word Link level {Level} has no extra word to spell.");
        path = Wheel.Path(Wheel.SlotsOf(extraWord));
        extraButton = Script.Find("ExtraWords");
        var dialog = Script.Find("ExtraWordDialog");
        claimButton = dialog.Find("Panel/Claim") ?? throw new InvalidOperationException("The extra-words dialog has no claim button.");
        closeButton = dialog.Find("Panel/Close") ?? throw new InvalidOperationException("The extra-words dialog has no close button.");
    }

    protected override bool IsCycleStart(int step) => step % Cycle == 0;

    protected override string? Missed() =>
        lettersFlown == 0 ? "no letter of the extra word flew"
        : Prefs.Coins <= coinsBefore ? "no claimed coin reached the balance"
        : null;

    protected override void BeforeFrame(int step)
    {
        if (coinsBefore < 0)
            coinsBefore = Prefs.Coins;
        if (ExtraWord.instance?.flyText is { } letter && letter != lastLetter)
        {
            lastLetter = letter;
            lettersFlown++;
        }
        var phase = step % Cycle;
        if (phase == 0)
        {
            ExtraWord.instance?.extraWords.RemoveAll(w => string.Equals(w, extraWord, StringComparison.OrdinalIgnoreCase));
            Script.Down(path[0]);
        }
        else if (phase < path.Count)
        {
            Script.Move(path[phase]);
        }
        else if (phase == path.Count)
        {
            Script.Up(path[^1]);
        }
        else
        {
            ClickAt(phase, OpenDialogAt, extraButton!, before: () => Prefs.ExtraProgress = 5);
            ClickAt(phase, ClaimAt, claimButton!);
            ClickAt(phase, CloseAt, closeButton!);
        }
    }

    // A click over two frames, starting at frame `at` of the cycle, where the button is then (a dialog
    // panel may have moved in since the level opened).
    private static void ClickAt(int phase, int at, Node button, Action? before = null)
    {
        if (phase == at)
        {
            before?.Invoke();
            Script.Down(Script.PointOf(button));
        }
        else if (phase == at + 1)
        {
            Script.Up(Script.PointOf(button));
        }
    }
}
