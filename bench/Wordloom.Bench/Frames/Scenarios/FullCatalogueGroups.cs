using System.Numerics;
using Wordloom.Bench.Catalogue;
using Wordloom.Core;
using Wordloom.Scenes;

namespace Wordloom.Bench.Frames.Scenarios;

/// <summary>
/// The group screen over the full catalogue of <see cref="Groups"/> groups, the player half-way
/// through it: left alone, or scrolled a mouse-wheel notch every frame from end to end and back (a
/// new row of cards comes into view every other frame).
/// </summary>
internal sealed class FullCatalogueGroups(bool wheel) : LoopScenario, IDisposable
{
    public const int Groups = 420;

    private static readonly Vector2 OverTheMap = new(360f, 560f);
    private SizedCatalogue? catalogue;
    private int unlockedBefore;
    private readonly MapWheel mouseWheel = new();

    public override string Name => wheel ? $"groups-{Groups}-wheel" : $"groups-{Groups}";

    public override string Activity => wheel ? "wheel scroll" : "idle";

    protected override IEnumerable<object?> Prepare()
    {
        catalogue = new SizedCatalogue(Groups);
        unlockedBefore = Prefs.UnlockedGroup;
        Prefs.UnlockedGroup = Groups / 2;
        Script.Move(OverTheMap);
        return Script.Open(GameScenes.Groups);
    }

    protected override void BeforeFrame(int step)
    {
        if (wheel)
            mouseWheel.Notch();
    }

    protected override string? Missed() => wheel && MapWheel.Map().Offset == 0f ? "the map did not scroll" : null;

    protected override IEnumerable<object?> Finish()
    {
        Prefs.UnlockedGroup = unlockedBefore;
        Dispose();
        yield break;
    }

    public void Dispose()
    {
        catalogue?.Dispose();
        catalogue = null;
    }
}
