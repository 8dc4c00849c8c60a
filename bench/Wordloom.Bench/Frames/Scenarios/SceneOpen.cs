using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Scenes;

namespace Wordloom.Bench.Frames.Scenarios;

/// <summary>
/// Opens the last level of the last group from the level screen, as a player does (a click on its
/// card, the fader covers, the level loads and its fader uncovers), then goes back; several times.
/// </summary>
internal sealed class SceneOpen(string name, int scene, int cardPosition) : FrameScenario
{
    private const int Group = 10;
    private const int IdleFrames = 30;
    private const int CoveredFrames = 3;

    public override string Name => name;

    public OpenResult? Result { get; private set; }

    public override IEnumerable<object?> Play(FrameContext context)
    {
        var loadExtra = new List<double>();
        var firstUpdate = new List<double>();
        var firstDrawExtra = new List<double>();
        Prefs.UnlockedGroup = Group;
        Prefs.UnlockedLevel = 10;
        Prefs.CurrentGroup = Group;
        for (var i = 0; i < context.Settings.Opens; i++)
        {
            foreach (var frame in Script.Open(GameScenes.Levels))
                yield return frame;
            var idle = new FrameSample[IdleFrames];
            for (var k = 0; k < idle.Length; k++)
            {
                yield return null;
                idle[k] = context.Last;
            }
            var ordinaryUpdate = FrameStats.Of(idle.Select(f => f.UpdateSeconds)).Median;

            var loads = SceneManager.LoadCount;
            foreach (var frame in Script.Click(Script.Find("Level" + cardPosition)))
                yield return frame;
            for (var k = 0; k < 300 && SceneManager.LoadCount == loads; k++)
                yield return null;
            if (SceneManager.LoadCount == loads || SceneManager.ActiveScene?.Index != scene)
                throw new InvalidOperationException($"Level card {cardPosition} did not open scene {scene}.");
            loadExtra.Add(Math.Max(0, context.Last.UpdateSeconds - ordinaryUpdate));
            yield return null;
            firstUpdate.Add(context.Last.UpdateSeconds);
            var firstDraw = context.Last.DrawSeconds;
            // The first draw is weighed against the new scene's own ordinary draws under the same cover: the frames
            // right after it, while the fader's cover still lies over the whole window at nearly the same strength.
            // What the cover costs to draw is the fader's; what is left is what the scene's first draw adds.
            var covered = new FrameSample[CoveredFrames];
            for (var k = 0; k < covered.Length; k++)
            {
                yield return null;
                covered[k] = context.Last;
            }
            firstDrawExtra.Add(Math.Max(0, firstDraw - FrameStats.Of(covered.Select(f => f.DrawSeconds)).Median));
            foreach (var frame in Script.Wait(Script.SettleSeconds))
                yield return frame;
        }
        Result = new OpenResult(Name, scene, [.. loadExtra], [.. firstUpdate], [.. firstDrawExtra]);
    }
}
