/*
 * Checks dictionary look-ups through the static Meanings class: a word goes in with a language
 * tag, and its part of speech, base form and senses come out, or null. Most tests write a small
 * JSON asset into a temporary content folder and then call Find, which loads the language on
 * demand. Loaded languages, the read-ahead switch and the log are static state, so the constructor
 * and Dispose clear them around each test. The last test reads the shipped assets instead.
 */
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Services.WordMeanings;
using Wordloom.Tests.Core;

namespace Wordloom.Tests.Services.Meanings;

public sealed class MeaningsTests : IDisposable
{
    private readonly TempContent content = new();

    public MeaningsTests()
    {
        // xUnit builds a new instance for each test case, so this runs before every one; without
        // Forget, a language loaded by an earlier case would hide the asset written by the next.
        PersistentStore.Reset();
        Log.Reset();
        Wordloom.Services.WordMeanings.Meanings.Forget();
    }

    public void Dispose()
    {
        // The switch is static and would otherwise stay on for later tests, where IsLoaded is
        // expected to be false before the first look-up.
        Wordloom.Services.WordMeanings.Meanings.ReadAhead = false;
        Wordloom.Services.WordMeanings.Meanings.Forget();
        content.Dispose();
    }

    [Theory]
    [InlineData("cat", "noun", "", 2)]
    [InlineData("  CAT ", "noun", "", 2)]
    [InlineData("ran", "verb", "run", 1)]
    public void A_word_is_found_in_any_case_with_its_part_of_speech_base_form_and_senses(string word, string partOfSpeech, string baseForm, int senses)
    {
        // An entry is an array: part of speech, base form (empty when there is none), then the
        // senses. The four items of "cat" therefore give two senses, the three of "ran" one.
        content.Write("Meanings/english", """{"words":{"cat":["noun","","a small feline","a man"],"ran":["verb","run","move fast"]}}""");

        var meaning = Wordloom.Services.WordMeanings.Meanings.Find("english", word);

        Assert.NotNull(meaning);
        Assert.Equal((partOfSpeech, baseForm, senses), (meaning.PartOfSpeech, meaning.BaseForm, meaning.Senses.Count));
    }

    /// <summary>
    /// In order: the word is absent, its entry stops before the senses, its one sense is empty, and
    /// the asset does not parse. All four end in null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"words":{"dog":["noun","","a dog"]}}""", "cat")]
    [InlineData("""{"words":{"cat":["noun",""]}}""", "cat")]
    [InlineData("""{"words":{"cat":["noun","",""]}}""", "cat")]
    [InlineData("""not json""", "cat")]
    public void A_word_without_a_usable_entry_or_a_broken_asset_gives_no_meaning(string asset, string word)
    {
        content.Write("Meanings/english", asset);

        Assert.Null(Wordloom.Services.WordMeanings.Meanings.Find("english", word));
    }

    [Fact]
    public void The_asset_is_read_at_the_first_look_up_of_its_language_only_and_a_missing_one_is_logged_once()
    {
        content.Write("Meanings/english", """{"words":{"cat":["noun","","a small feline"]}}""");
        Assert.False(Wordloom.Services.WordMeanings.Meanings.IsLoaded("english"));

        Wordloom.Services.WordMeanings.Meanings.Find("english", "cat");
        Wordloom.Services.WordMeanings.Meanings.Find("Arabic", "قط");
        // A second, different word in the missing language: the log must still hold a single entry
        // for that asset, so the failed load is remembered and not repeated.
        Wordloom.Services.WordMeanings.Meanings.Find("Arabic", "كلب");

        Assert.True(Wordloom.Services.WordMeanings.Meanings.IsLoaded("english"));
        Assert.Single(Log.Recent, e => e.Message.Contains("Meanings/Arabic", StringComparison.Ordinal));
    }

    [Fact]
    public void Reading_ahead_happens_only_when_switched_on_and_a_look_up_waits_for_it()
    {
        content.Write("Meanings/english", """{"words":{"cat":["noun","","a small feline"]}}""");
        Wordloom.Services.WordMeanings.Meanings.ReadAheadFor("english");
        // With the switch off the call does nothing, so the language is still unloaded here.
        Assert.False(Wordloom.Services.WordMeanings.Meanings.IsLoaded("english"));

        Wordloom.Services.WordMeanings.Meanings.ReadAhead = true;
        Wordloom.Services.WordMeanings.Meanings.ReadAheadFor("english");

        // Find follows the read-ahead with no wait in between, so it must itself wait for a load
        // still under way.
        Assert.Equal("a small feline", Wordloom.Services.WordMeanings.Meanings.Find("english", "cat")!.Senses[0]);
        Assert.True(Wordloom.Services.WordMeanings.Meanings.IsLoaded("english"));
    }

    [Fact]
    public void A_damaged_language_tag_never_reaches_a_path()
    {
        Assert.Null(Wordloom.Services.WordMeanings.Meanings.Find("../english", "cat"));
        Assert.DoesNotContain(Log.Recent, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("english")]
    [InlineData("Arabic")]
    public void The_shipped_assets_hold_lower_case_words_each_with_a_sense(string tag)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "Meanings", tag + ".json");
        Assert.True(File.Exists(shipped), shipped + " is missing");
        var asset = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string[]>>>(File.ReadAllText(shipped))!;
        var words = asset["words"];
        Assert.NotEmpty(words);
        Assert.All(words, w =>
        {
            Assert.Equal(w.Key.ToLowerInvariant(), w.Key);
            Assert.True(w.Value.Length > WordMeanings.FirstSenseIndex, w.Key + " has no sense");
        });
        Wordloom.Services.WordMeanings.Meanings.Forget();
        // Forget drops what is loaded and the root moves to the shipped content, so this look-up
        // goes through the real loader and not just the deserialised copy above.
        Wordloom.Engine.Content.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        Assert.NotNull(Wordloom.Services.WordMeanings.Meanings.Find(tag, words.Keys.First()));
    }
}
