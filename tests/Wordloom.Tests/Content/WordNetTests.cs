using System.Text;
using Wordloom.ContentGen.Meanings;

namespace Wordloom.Tests.Content;

/// <summary>The meanings tool's WordNet reader over a tiny database written by the test.</summary>
public sealed class WordNetTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wordloom-wordnet-" + Guid.NewGuid().ToString("N"));

    public WordNetTests()
    {
        Directory.CreateDirectory(folder);
        // "run" is tagged more often as a verb than as a noun; "cat" only as a noun; "ran" and "mice" are inflections.
        Part("noun", [("cat", 5, ["feline mammal; \"a cat\"", "a man"]), ("run", 2, ["a score in baseball"]), ("mouse", 3, ["small rodent"])], "mice mouse");
        Part("verb", [("run", 40, ["move fast by using one's feet", "flee"])], "ran run");
        Part("adj", [], "");
        Part("adv", [], "");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("cat", "noun", "", "feline mammal|a man")]
    [InlineData("run", "verb", "", "move fast by using one's feet|flee")]
    [InlineData("ran", "verb", "run", "move fast by using one's feet|flee")]
    [InlineData("cats", "noun", "cat", "feline mammal|a man")]
    [InlineData("mice", "noun", "mouse", "small rodent")]
    [InlineData("runs", "verb", "run", "move fast by using one's feet|flee")]
    public void A_word_takes_its_most_tagged_part_of_speech_and_its_first_senses_through_its_base_form(string word, string partOfSpeech, string baseForm, string senses)
    {
        var sense = new WordNet(folder).Look(word, 2);

        Assert.NotNull(sense);
        Assert.Equal((partOfSpeech, baseForm, senses), (sense.PartOfSpeech, sense.BaseForm, string.Join('|', sense.Senses)));
    }

    [Theory]
    [InlineData("xyzzy")]
    [InlineData("s")]
    public void A_word_wordnet_does_not_know_has_no_sense(string word) => Assert.Null(new WordNet(folder).Look(word, 2));

    // Writes index.<part>, data.<part> and <part>.exc with the senses at their byte offsets, as WordNet lays them out.
    private void Part(string part, (string Lemma, int Tagged, string[] Glosses)[] lemmas, string exceptions)
    {
        var data = new StringBuilder("  1 This is a licence line of the kind WordNet files start with\n");
        var index = new StringBuilder("  1 licence\n");
        foreach (var (lemma, tagged, glosses) in lemmas)
        {
            var offsets = new List<int>();
            foreach (var gloss in glosses)
            {
                offsets.Add(Encoding.UTF8.GetByteCount(data.ToString()));
                data.Append($"{offsets[^1]:D8} 05 n 01 {lemma} 0 000 | {gloss}\n");
            }
            index.Append($"{lemma} {part[0]} {glosses.Length} 1 @ {glosses.Length} {tagged} {string.Join(' ', offsets.Select(o => o.ToString("D8", System.Globalization.CultureInfo.InvariantCulture)))}\n");
        }
        File.WriteAllText(Path.Combine(folder, "data." + part), data.ToString());
        File.WriteAllText(Path.Combine(folder, "index." + part), index.ToString());
        File.WriteAllText(Path.Combine(folder, part + ".exc"), exceptions.Length > 0 ? exceptions + "\n" : "");
    }
}
