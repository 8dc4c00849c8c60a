/*
 * Damages one asset at a time in a throw-away copy of the content and opens the scene that needs
 * it. One theory applies many seeded random mutations to each asset; the other applies chosen
 * breaks and expects the exact reason on screen. Both go through OpenScene, which prepares a
 * profile, opens Home, loads the scene under test and reports whether the asset was refused. When
 * it was, OpenScene also checks the notice and the unchanged profile, and leaves the notice's text
 * in NoticeText for the caller.
 */
using System.Text.Json.Nodes;
using Wordloom.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Scenes;
using Wordloom.Services.Dialogs;
using Wordloom.Tests.Screens;

namespace Wordloom.Tests.Reliability;

/// <summary>
/// Every kind of asset broken again and again, then loaded through the game's loaders by the screen
/// that needs it on the headless host. Nothing may escape as an exception; an asset that could not be
/// used is named on screen with the way back, and the failed load leaves the profile as it was.
/// </summary>
public sealed class BrokenContentTests : IDisposable
{
    private const int MutationsPerKind = 100;

    /// <summary>
    /// xUnit makes a new instance for each case, so each starts from an undamaged copy, and Dispose
    /// puts the real content root back.
    /// </summary>
    private readonly ContentCopy content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Asset, scene that loads it, and seed. The fixed seeds let a failing mutation number be met
    /// again on the next run.
    /// </summary>
    public static TheoryData<string, int, int> Assets() => new()
    {
        { "LanguageData/english", GameScenes.Home, 101 },
        { "GroupData/Group_1", GameScenes.Levels, 202 },
        { "WSData/english/Level_1", GameScenes.WordSearch, 303 },
        { "Data/english/Level_1", GameScenes.WordLink, 404 },
    };

    [Theory]
    [MemberData(nameof(Assets))]
    public void A_broken_asset_stops_only_the_screen_that_needs_it(string asset, int scene, int seed)
    {
        var original = content.Read(asset);
        var random = new Random(seed);
        var unusable = 0;
        for (var i = 0; i < MutationsPerKind; i++)
        {
            // Each mutation starts from the original text, not from the last result, so damage
            // does not add up and a failure has one cause.
            var (text, what) = JsonMutator.Mutate(original, random);
            content.Write(asset, text);
            var context = $"{asset}, mutation {i}: {what}";
            try
            {
                // A failed assertion inside OpenScene passes the filter below with its own
                // message. Any other exception is what this test looks for, and is reported with
                // the mutation that caused it.
                if (OpenScene(scene, asset, context))
                    unusable++;
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                Assert.Fail($"{context}: {e.GetType().Name} escaped: {e.Message}\n{e.StackTrace}");
            }
        }
        content.Write(asset, original);
        // Some mutations leave a usable asset (a changed text, an extra field); enough of them do not.
        Assert.True(unusable >= 5, $"only {unusable} of {MutationsPerKind} mutations made the asset unusable");
    }

    private const string Board = "WSData/english/Level_1";
    private const string Catalogue = "GroupData/Group_1";
    private const string WordLinkLevel = "Data/english/Level_1";

    /// <summary>
    /// Name, asset, scene, the break, and the reason expected after "could not be loaded: ". A
    /// break returns the new text, or null to delete the file. Removing the entry at index 9, for
    /// example, leaves 9 of a group's 10 levels, and the reason gives both numbers.
    /// </summary>
    public static TheoryData<string, string, int, Func<string, string?>, string> Breaks() => new()
    {
        { "a missing board", Board, GameScenes.WordSearch, _ => null, "it is missing" },
        { "a board that is not JSON", Board, GameScenes.WordSearch, j => j[..(j.Length / 3)], "it could not be read" },
        { "a board field of the wrong type", Board, GameScenes.WordSearch, j => Edit(j, n => n["Cols"] = "five"), "it could not be read" },
        { "a word that is not on its grid", Board, GameScenes.WordSearch, j => Edit(j, n => n["boardWords"]!.AsArray().Add(new JsonObject { ["word"] = "zebra" })), "\"zebra\" is not on its grid" },
        { "a word listed twice", Board, GameScenes.WordSearch, j => Edit(j, n => n["boardWords"]!.AsArray().Add(n["boardWords"]![0]!.DeepClone())), "\"house\" is listed twice" },
        { "more cells claimed than there are", Board, GameScenes.WordSearch, j => Edit(j, n => n["Rows"] = 40), "Board row 0 has 5 cells but Rows is 40" },
        { "a board with no words", Board, GameScenes.WordSearch, j => Edit(j, n => n["boardWords"] = new JsonArray()), "it lists no words to find" },
        { "a word link level without answers", WordLinkLevel, GameScenes.WordLink, j => Edit(j, n => n["answers"] = ""), "it has no answers" },
        { "a word link level whose letters spell none of its answers", WordLinkLevel, GameScenes.WordLink, j => Edit(j, n => { n["word"] = "abc"; n["answers"] = "0123|987"; }), "its letters \"abc\" cannot spell any of its answers" },
        { "a missing catalogue", Catalogue, GameScenes.Levels, _ => null, "it is missing" },
        { "a catalogue with fewer levels than buttons", Catalogue, GameScenes.Levels, j => Edit(j, n => n["groupsDatas"]!["levelsDatas"]!.AsArray().RemoveAt(9)), "levelsDatas holds 9 levels; a group has 10" },
        { "a catalogue level of an unknown mode", Catalogue, GameScenes.Levels, j => Edit(j, n => n["groupsDatas"]!["levelsDatas"]![3]!["levelType"] = 7), "levelsDatas entry 3 has the unknown levelType 7" },
        { "a catalogue field of the wrong type", Catalogue, GameScenes.Levels, j => Edit(j, n => n["groupsDatas"]!["groupNum"] = "ten"), "it could not be read" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void What_is_wrong_with_an_asset_is_named_on_screen(string name, string asset, int scene, Func<string, string?> breakIt, string told)
    {
        if (breakIt(content.Read(asset)) is { } text)
            content.Write(asset, text);
        else
            content.Delete(asset);

        // Has to come before the text is checked: only an OpenScene that returns true has set
        // NoticeText for this case.
        Assert.True(OpenScene(scene, asset, name), name);
        Assert.Contains($"{asset} could not be loaded: {told}", NoticeText, StringComparison.Ordinal);
    }

    /// <summary>
    /// The notice of the latest refused load. A load that succeeds leaves the old text standing, so
    /// read it only after OpenScene returned true.
    /// </summary>
    private static string NoticeText = "";

    /// <summary>
    /// The result is still well-formed JSON, so what gets refused is the edited value and not the
    /// syntax.
    /// </summary>
    private static string Edit(string json, Action<JsonNode> edit)
    {
        var root = JsonNode.Parse(json)!;
        edit(root);
        return root.ToJsonString();
    }

    // Opens the scene on a fresh host; true when the asset was found unusable.
    private static bool OpenScene(int scene, string asset, string context)
    {
        using var game = new HomeFixture();
        var store = (MemoryKeyValueStore)PersistentStore.Current;
        // Everything a first start would write is there already, so a failed load must write nothing.
        store.SetString(PrefsKeys.LastGiftTime, LocalDate.ToStoredText(LocalDate.NextMidnight));
        Prefs.CurrentGroup = 1;
        Prefs.CurrentLevel = scene == GameScenes.WordSearch ? 2 : 1;
        // The numbers of both modes are 1 because the cases break the files named Level_1.
        Prefs.CurrentLevelWL = 1;
        Prefs.CurrentLevelWS = 1;
        game.Host.LoadScene(GameScenes.Home);
        game.Host.Step(HomeFixture.Frame);
        // Taken after Home has run a frame, so what Home writes is not blamed on the failed load.
        var before = ProfileSnapshot.Of(store);
        // Forgets what Home logged, so an error found below comes from the load under test. When
        // that scene is Home itself, its second load must report the asset again.
        Log.Reset();
        game.Host.LoadScene(scene);
        game.Host.StepSeconds(1f, HomeFixture.Frame);

        // The error must name this very asset. Without such a line the mutation counts as
        // harmless, and neither notice nor profile is checked.
        var failed = Log.Recent.Any(e => e.Level == LogLevel.Error && e.Message.StartsWith("Content error", StringComparison.Ordinal) && e.Message.Contains(asset, StringComparison.Ordinal));
        if (!failed)
            return false;
        var panel = NoticePanel.Instance;
        Assert.True(panel is { IsShown: true }, $"{context}: no notice");
        NoticeText = panel.bodyText!.Text;
        Assert.Contains(asset, panel.bodyText!.Text, StringComparison.Ordinal);
        Assert.Equal(NoticePanel.WayBackFrom(scene), panel.Current!.BackToScene);
        // Quitting comes before the second snapshot, so a write made on the way out counts as a
        // change too.
        Engine.Hosts.HeadlessHost.Quit();
        var after = ProfileSnapshot.Of(store);
        // The message lists differences from both sides, new values first: coins going from 100 to
        // 90 would show as Coins=90, Coins=100.
        Assert.True(before.SequenceEqual(after), $"{context}: the profile changed: "
            + string.Join(", ", after.Except(before).Concat(before.Except(after)).Select(p => $"{p.Key}={p.Value}")));
        return true;
    }
}
