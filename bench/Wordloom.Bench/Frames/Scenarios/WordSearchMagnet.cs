using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Launch;
using Wordloom.WordSearch;

namespace Wordloom.Bench.Frames.Scenarios;

/// <summary>
/// The magnet on a 10 × 10 board, bought again every 2.5 s: the magnet turns and grows, every filler
/// letter sends a copy flying into it and fades, and the magnet shrinks away. Between two uses the
/// script puts the magnet and the letters back as the level started (a magnet is sold once per level).
/// </summary>
internal sealed class WordSearchMagnet : LoopScenario
{
    // Not the drag scenario's level: a used magnet is saved with the level.
    public const int Level = 49;

    private const int Cycle = 150;

    private readonly List<(Wordloom.Engine.Ui.Label Text, Color Color)> fillers = [];
    private WSGameManager? manager;
    private Node? magnet;
    private Vector3 magnetScale;
    private float magnetRotation;
    private int uses;

    public override string Name => "wordsearch-magnet";

    public override string Activity => "magnet";

    protected override IEnumerable<object?> Prepare()
    {
        Prefs.Coins = 1_000_000;
        foreach (var frame in Script.Open(LevelShortcut.Apply(LevelType.WordSearch, Level)))
            yield return frame;
        manager = WSGameManager.instance ?? throw new InvalidOperationException("The word-search scene has no controller.");
        magnet = manager.magnetObj ?? throw new InvalidOperationException("The word-search scene has no magnet.");
        magnetScale = magnet.LocalScale;
        magnetRotation = magnet.LocalRotation;
        foreach (var item in CharacterGrid.instance!.characterItems.SelectMany(line => line))
        {
            if (item.answer == CharacterGridItem.FillerAnswer && item.characterText is { } text)
                fillers.Add((text, text.Color));
        }
    }

    protected override bool IsCycleStart(int step) => step % Cycle == 0;

    protected override void BeforeFrame(int step)
    {
        switch (step % Cycle)
        {
            case 0:
                if (manager!.isMagnetUse)
                    uses++;
                Rearm();
                Script.Down(Script.PointOf(magnet!));
                break;
            case 1:
                Script.Up(Script.PointOf(magnet!));
                break;
        }
    }

    protected override string? Missed() => uses > 0 ? null : "the magnet was never used";

    private void Rearm()
    {
        manager!.isMagnetUse = false;
        magnet!.SetActive(true);
        magnet.Find("Image")?.SetActive(true);
        magnet.LocalScale = magnetScale;
        magnet.LocalRotation = magnetRotation;
        foreach (var (text, color) in fillers)
            text.Color = color;
    }
}
