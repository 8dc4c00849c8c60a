using System.Numerics;
using System.Text.Json;
using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Engine.Text;
using Wordloom.Launch;
using Wordloom.Scenes;
using Wordloom.Screens.Win;
using Wordloom.Services.Dialogs;
using Wordloom.Tests.Core;
using Wordloom.Tests.Services.Audio;
using Wordloom.WordLink;

namespace Wordloom.Tests.WordLink;

/// <summary>
/// The Word Link scene on a headless host with levels written by the test, the shipped interface
/// texts, and a way to hear which numbered sound effects were asked for.
/// </summary>
internal sealed class WordLinkLevel : IDisposable
{
    public const float Frame = 0.01f;

    private readonly TempContent content;

    public WordLinkLevel(string language = "english", IKeyValueStore? store = null)
    {
        GameStatics.Reset();
        // Fonts and texts come from the shipped content; read them before the root moves to the test's.
        _ = Fonts.Main;
        _ = Fonts.Arabic;
        var shipped = Resources.ContentRoot;
        content = new TempContent();
        foreach (var tag in new[] { "english", "Arabic" })
            content.Write("LanguageData/" + tag, File.ReadAllText(Path.Combine(shipped, "LanguageData", tag + ".json")));
        Host = new HeadlessHost(store);
        Rng.Seed(3);
        Host.Store.SetString(PrefsKeys.Language, language);
        GameScenes.RegisterAll();
    }

    public HeadlessHost Host { get; }

    public static WordRegion Board => WordRegion.instance!;

    public static Pan Wheel => Pan.instance!;

    public static WLControll Controller => WLControll.instance!;

    public static TextPreview Preview => TextPreview.instance!;

    public static WinDialog Win => Controller.winDialog!;

    public static LineWord Slot(string answer) => Board.lines.Single(l => l.answer == answer);

    /// <summary>Writes Word Link level <paramref name="level"/> of the given (or current) language.</summary>
    public void WriteLevel(int level, string word, string answers, string validWords = "", string? language = null) =>
        content.Write($"Data/{language ?? Prefs.Language}/Level_{level}", JsonSerializer.Serialize(new { word, answers, validWords }));

    /// <summary>Writes any asset of the test's content.</summary>
    public void Write(string path, string json) => content.Write(path, json);

    /// <summary>Copies the first <paramref name="count"/> shipped group catalogues into the test's content.</summary>
    public void CopyShippedGroups(int count)
    {
        for (var g = 1; g <= count; g++)
            content.Write($"GroupData/Group_{g}", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "GroupData", $"Group_{g}.json")));
    }

    /// <summary>
    /// Writes a catalogue of <paramref name="groups"/> groups laid out as the shipped ones are: group g holds
    /// Word Link and Word Search levels 5(g − 1) + 1 to 5g, alternating.
    /// </summary>
    public void WriteCatalogue(int groups)
    {
        for (var g = 1; g <= groups; g++)
        {
            var levels = Enumerable.Range(0, 10).Select(i => new { levelType = i % 2, levelNum = (5 * (g - 1)) + (i / 2) + 1 });
            content.Write($"GroupData/Group_{g}", JsonSerializer.Serialize(new { groupsDatas = new { groupNum = 10 * (g - 1), levelsDatas = levels } }));
        }
    }

    /// <summary>Opens Word Link level <paramref name="level"/> and waits until the fader has uncovered it.</summary>
    public void Open(int level = 1)
    {
        Prefs.CurrentLevelWL = level;
        Host.LoadScene(GameScenes.WordLink);
        Step(ScreenFader.DURATION + 0.05f);
    }

    public void Step(float seconds) => Host.StepSeconds(seconds, Frame);

    /// <summary>The screen point of wheel slot <paramref name="slot"/>.</summary>
    public static Vector2 SlotPoint(int slot) => Camera.Main.WorldToScreen(Wheel.letterPositions[slot]);

    /// <summary>Presses on the first slot and moves over the others, a frame each, without lifting.</summary>
    public void Hold(params int[] slots)
    {
        Host.PointerDown(SlotPoint(slots[0]));
        Host.Step(Frame);
        foreach (var slot in slots.Skip(1))
        {
            Host.PointerMove(SlotPoint(slot));
            Host.Step(Frame);
        }
    }

    public void Release()
    {
        Host.PointerUp(Engine.Input.Input.PointerPosition);
        Host.Step(Frame);
    }

    /// <summary>A whole swipe over the slots.</summary>
    public void Swipe(params int[] slots)
    {
        Hold(slots);
        Release();
    }

    /// <summary>Swipes the wheel slots that spell <paramref name="word"/> in the current order.</summary>
    public void SwipeWord(string word) => Swipe([.. SlotsOf(word)]);

    public static IEnumerable<int> SlotsOf(string word)
    {
        var used = new HashSet<int>();
        foreach (var c in word)
        {
            var slot = Enumerable.Range(0, Wheel.panWord.Length)
                .First(s => !used.Contains(s) && char.ToUpperInvariant(Wheel.panWord[s]) == c);
            used.Add(slot);
            yield return slot;
        }
    }

    /// <summary>From now on only sound effect <paramref name="number"/> makes a sound (see <see cref="Heard"/>).</summary>
    public void Listen(int number) => EffectListener.Listen(number);

    public static int Heard => EffectListener.Heard;

    /// <summary>Clicks a control by its path under the level's canvas ("Hint", "PickBox").</summary>
    public void Click(string path)
    {
        var node = SceneManager.ActiveScene!.Find("Canvas/" + path);
        Assert.NotNull(node);
        Host.Click(node);
    }

    public static int CountLog(string message) => Log.Recent.Count(e => e.Message == message);

    public void Dispose()
    {
        Host.Dispose();
        content.Dispose();
    }
}
