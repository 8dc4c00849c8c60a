using System.Reflection;
using Wordloom.Launch;

namespace Wordloom.Tests.Launch;

/// <summary>
/// Every mutable static of the game and the engine, found by reflection, is changed, the one reset runs,
/// and each must then read as it does in a process that has just loaded the game. A static added
/// later is checked the same way, so the reset cannot forget it.
/// </summary>
public sealed class GameStaticsTests
{
    // Statics a reset may keep, each for a reason that holds in every run.
    private static readonly Dictionary<string, string> Kept = new(StringComparer.Ordinal)
    {
        ["Wordloom.Engine.Text.Fonts.main"] = "the shipped fonts are read once a process; a test's own content folder has none",
        ["Wordloom.Engine.Text.Fonts.arabic"] = "the shipped fonts are read once a process",
        ["Wordloom.Engine.Text.Fonts.fredoka"] = "the shipped fonts are read once a process",
        ["Wordloom.Engine.Text.Fonts.vazirmatn"] = "the shipped fonts are read once a process",
        ["Wordloom.Engine.Content.Resources.Generation"] = "a version only grows, so what was cached on an older one is read again",
        ["Wordloom.Engine.Ui.TextScale.Version"] = "a version only grows, so what was cached on an older one is read again",
        ["Wordloom.Engine.Core.World.HierarchyVersion"] = "a version only grows, so what was cached on an older one is read again",
        ["Wordloom.Engine.Physics.Physics2D.nextColliderId"] = "an id only grows, so a collider of an earlier run never shares one with a new one",
        ["Wordloom.Engine.Animation.Tweens.pool"] = "finished tween records waiting to be reused",
        ["Wordloom.Engine.Graphics.StrokeGeometry.scratch"] = "a scratch buffer filled afresh on every use",
        ["Wordloom.Engine.Graphics.SceneRenderer.layered"] = "a scratch buffer filled afresh on every use",
        ["Wordloom.Engine.Ui.FocusNavigator.found"] = "a scratch buffer filled afresh on every use",
        ["Wordloom.Engine.Physics.ContactDelivery.found"] = "a scratch buffer filled afresh on every use",
        ["Wordloom.Screens.ScreenCaption.labels"] = "a scratch buffer filled afresh on every use",
        ["Wordloom.Services.Ads.AdRewardManager.found"] = "a scratch buffer filled afresh on every use",
        ["Wordloom.WordSearch.WordRows.bestTable"] = "a scratch table per thread, filled afresh on every use",
        ["Wordloom.WordSearch.WordRows.cutTable"] = "a scratch table per thread, filled afresh on every use",
        ["Wordloom.Engine.Text.BidiParagraph.perThread"] = "a scratch paragraph per thread, filled afresh on every use",
        ["Wordloom.Engine.Core.NodeCloner.fieldCache"] = "the fields of the game's own types, the same in every run",
        ["Wordloom.Engine.Content.ResourcePath.deviceNames"] = "a fixed table of names no path may use",
        ["Wordloom.Engine.Content.AssetReaders.generated"] = "the game's generated asset readers, registered once a process when its asset paths are first used",
        ["Wordloom.Services.Ads.AdTexts.English"] = "a fixed table of texts",
    };

    [Fact]
    public void The_reset_puts_every_mutable_static_of_the_game_and_the_engine_back_to_a_fresh_start()
    {
        var fresh = FreshProcess.Describe(StaticField.AssemblyNames);
        var fields = StaticField.All().Where(f => !Kept.ContainsKey(f.Name)).ToList();
        var before = fields.ToDictionary(f => f.Name, f => f.Read());
        var changed = fields.ToDictionary(f => f.Name, f => f.Change(fresh.GetValueOrDefault(f.Name)));
        try
        {
            // A static the test cannot move away from its fresh value would pass unseen.
            var stuck = fields.Where(f => changed[f.Name] == null && StaticField.Describe(f.Read()) == fresh.GetValueOrDefault(f.Name)).Select(f => f.Name).ToList();
            Assert.True(stuck.Count == 0, "The test cannot change these statics:\n" + string.Join('\n', stuck));

            GameStatics.Reset();

            var wrong = new List<string>();
            foreach (var field in fields)
            {
                var now = field.Read();
                var was = fresh.GetValueOrDefault(field.Name, "(missing from a fresh process)");
                if (StaticField.Describe(now) != was)
                    wrong.Add($"{field.Name}: {StaticField.Describe(now)}, fresh {was}");
                else if (changed[field.Name] is { } planted && ReferenceEquals(now, planted))
                    wrong.Add($"{field.Name}: still holds what was put there before the reset");
            }
            Assert.True(wrong.Count == 0, "The reset leaves these statics as they were:\n" + string.Join('\n', wrong));
        }
        finally
        {
            // What the reset missed gets its own value back, so the tests after this one run on sound state.
            foreach (var field in fields.Where(f => f.CanWrite))
            {
                var now = field.Read();
                if (StaticField.Describe(now) != fresh.GetValueOrDefault(field.Name) || (changed[field.Name] != null && ReferenceEquals(now, changed[field.Name])))
                    field.Write(before[field.Name]);
            }
        }
        Assert.All(Kept.Keys, name => Assert.Contains(name, fresh.Keys));
    }
}
