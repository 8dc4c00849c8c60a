/*
 * Checks how texts are loaded per language, looked up by key and put on labels. The constructor
 * writes small language assets into a TempContent, LoadManager creates a LanguageManager in a
 * scene, and LoadLocalizedText then fills its table from one asset. LocalizedText reads that table
 * when its label is created, while PairedLabel picks between a plain and a right-to-left label
 * from the stored language. LanguageManager.Instance is static and outlives scene loads, so tests
 * that load a second scene still find its texts.
 */
using System.Text.Json;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Engine.Text;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;
using Wordloom.Tests.Core;

namespace Wordloom.Tests.Services.Localisation;

public sealed class LocalisationTests : IDisposable
{
    private readonly ServiceTestHost test = new();
    private readonly TempContent content;

    public LocalisationTests()
    {
        // Labels need the shipped fonts, which load once from the real content root.
        _ = Fonts.Main;
        _ = Fonts.Arabic;
        // Created after both fonts have been read: once the temporary content is in place, the
        // shipped fonts could no longer be found.
        content = new TempContent();
        content.Write("LanguageData/english", Asset((LanguageElementType.Level_text, "Level"), (LanguageElementType.Menu_button, "Menu")));
        // Arabic has no Menu_button on purpose, so a text left over from English would show up
        // after switching.
        content.Write("LanguageData/Arabic", Asset((LanguageElementType.Level_text, "المستوى")));
    }

    public void Dispose()
    {
        // Undone in reverse order of creation: the temporary content goes first, then the host.
        content.Dispose();
        test.Dispose();
    }

    /// <summary>
    /// Builds JSON of the form {"gameItem":[{"languageElement":1,"value":"Level"}]}, with the key
    /// written as its enum number. Items are a list and not a dictionary, so a test can give the
    /// same key twice and rely on their order.
    /// </summary>
    private static string Asset(params (LanguageElementType Key, string Value)[] items) => JsonSerializer.Serialize(new
    {
        gameItem = items.Select(i => new { languageElement = (int)i.Key, value = i.Value }),
    });

    private static LanguageManager Texts => LanguageManager.Instance!;

    private void LoadManager() => test.Load(scene => scene.CreateRoot("LanguageManager").AddComponent<LanguageManager>());

    [Fact]
    public void Texts_are_stored_in_upper_case_and_a_missing_key_reads_no_value()
    {
        LoadManager();
        // Creating the manager loads no language; the table stays empty until LoadLocalizedText is
        // called.
        Assert.Empty(Texts.localizedText);

        Texts.LoadLocalizedText("english");

        Assert.Equal("LEVEL", Texts.localizedText[LanguageElementType.Level_text]);
        Assert.Equal("LEVEL 7", Texts.GetLocalizedValue(LanguageElementType.Level_text) + " 7");
        Assert.Equal("no value", Texts.GetLocalizedValue(LanguageElementType.Win_Title));
    }

    [Fact]
    public void Loading_one_language_then_another_leaves_only_the_second_ones_texts()
    {
        LoadManager();
        Texts.LoadLocalizedText("english");
        Texts.LoadLocalizedText("Arabic");

        // Compares the whole table, so a Menu_button left from English would fail. Upper-casing
        // leaves the Arabic text as it is, since that script has no letter case.
        Assert.Equal(new Dictionary<LanguageElementType, string> { [LanguageElementType.Level_text] = "المستوى" }, Texts.localizedText);
    }

    [Fact]
    public void A_key_given_twice_ends_the_loading_there_and_a_missing_asset_leaves_the_table_empty()
    {
        // The repeated key sits in the middle: the entry before it is kept with its first value,
        // and Quit_button after it is not read.
        content.Write("LanguageData/french", Asset(
            (LanguageElementType.Menu_button, "Menu"),
            (LanguageElementType.Menu_button, "Encore"),
            (LanguageElementType.Quit_button, "Quitter")));
        LoadManager();

        Texts.LoadLocalizedText("french");
        Assert.Equal(new Dictionary<LanguageElementType, string> { [LanguageElementType.Menu_button] = "MENU" }, Texts.localizedText);
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("twice", StringComparison.Ordinal));

        // No such asset was written. The French entry is gone afterwards, so the table is cleared
        // even when there is nothing to replace it.
        Texts.LoadLocalizedText("german");
        Assert.Empty(Texts.localizedText);
    }

    [Theory]
    [InlineData(LanguageElementType.Menu_button, false, "MENU")]
    [InlineData(LanguageElementType.Pause_title, false, "no value")]
    [InlineData(LanguageElementType.Pause_title, true, "NO VALUE")]
    public void A_localized_label_shows_its_text_once_it_is_created(LanguageElementType key, bool upper, string expected)
    {
        LoadManager();
        Texts.LoadLocalizedText("english");
        Label? label = null;

        // The manager created in the earlier scene survives this load, which is how the new label
        // can still find its texts.
        test.Load(scene =>
        {
            var node = scene.CreateRoot("Label");
            label = node.AddComponent<Label>();
            // The key and the flag are set in the callback, so they are in place when the
            // component fills the label. With the flag set, even the "no value" fallback is
            // upper-cased.
            node.AddComponent<LocalizedText>(t =>
            {
                t.key = key;
                t.isToUpperNeeded = upper;
            });
        });

        Assert.Equal(expected, label!.Text);
    }

    [Fact]
    public void The_first_manager_is_kept_across_scenes_with_its_texts_and_a_later_copy_is_destroyed()
    {
        LoadManager();
        var first = Texts;
        first.LoadLocalizedText("english");

        var later = test.Load(scene => scene.CreateRoot("LanguageManager").AddComponent<LanguageManager>());

        Assert.Same(first, LanguageManager.Instance);
        // The second scene's root held nothing but the copy, so an empty root list shows that its
        // whole node was destroyed.
        Assert.Empty(later.Roots);
        Assert.Same(SceneManager.PersistentScene, first.Node.Scene);
        Assert.Equal("LEVEL", first.localizedText[LanguageElementType.Level_text]);
    }

    [Theory]
    [InlineData("Arabic", true)]
    [InlineData("arabic", false)]
    [InlineData("english", false)]
    [InlineData(null, false)]
    public void Only_the_exact_stored_Arabic_selects_the_right_to_left_label_of_a_pair(string? language, bool rightToLeft)
    {
        Label? plain = null;
        RtlLabel? rtl = null;
        test.Load(scene =>
        {
            plain = scene.CreateRoot("Plain").AddComponent<Label>();
            rtl = scene.CreateRoot("Rtl").AddComponent<RtlLabel>();
        });
        // Stored before Fill is called, because the choice of label depends on the stored
        // language. The comparison is case-sensitive, so "arabic" selects the plain label.
        if (language != null)
            PersistentStore.Current.SetString(PrefsKeys.Language, language);

        PairedLabel.Fill(plain, rtl, "LEVEL 3");

        Assert.Equal(rightToLeft, PairedLabel.IsRightToLeft);
        Assert.Equal(!rightToLeft, plain!.Node.ActiveSelf);
        Assert.Equal(rightToLeft, rtl!.Node.ActiveSelf);
        // Reads the text of the visible label only; what the hidden one holds is left open.
        Assert.Equal("LEVEL 3", rightToLeft ? rtl.Text : plain.Text);
    }
}
