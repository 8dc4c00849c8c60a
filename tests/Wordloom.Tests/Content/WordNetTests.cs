/*
 * Runs the WordNet reader on small index, data and exception files in a temporary folder. The
 * constructor writes them through Part before each test case, and a test may overwrite the noun
 * files before it creates its own reader. Look is then asked for a word and a limit of two senses,
 * and its part of speech, base form and glosses are compared.
 */
using System.Globalization;
using System.Text;
using Wordloom.ContentGen.Meanings;

namespace Wordloom.Tests.Content;

/// <summary>The meanings tool's WordNet reader over a tiny database written by the test.</summary>
public sealed class WordNetTests : IDisposable
{
    private readonly TempFolder folder = new("wordloom-wordnet-");

    public WordNetTests()
    {
        // "run" is tagged more often as a verb than as a noun; "cat" only as a noun; "ran" and "mice" are inflections.
        Part("noun", [("cat", 5, ["feline mammal; \"a cat\"", "a man"]), ("run", 2, ["a score in baseball"]), ("mouse", 3, ["small rodent"]), ("hi", 1, ["a state in the Pacific"])], "mice mouse");
        Part("verb", [("run", 40, ["move fast by using one's feet", "flee"])], "ran run");
        // Adjectives and adverbs get files with a licence line and no entries, so all four parts
        // of speech are present on disk.
        Part("adj", [], "");
        Part("adv", [], "");
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("cat", "noun", "", "feline mammal|a man")]
    [InlineData("run", "verb", "", "move fast by using one's feet|flee")]
    [InlineData("ran", "verb", "run", "move fast by using one's feet|flee")]
    [InlineData("cats", "noun", "cat", "feline mammal|a man")]
    [InlineData("mice", "noun", "mouse", "small rodent")]
    [InlineData("runs", "verb", "run", "move fast by using one's feet|flee")]
    public void A_word_takes_its_most_tagged_part_of_speech_and_its_first_senses_through_its_base_form(string word, string partOfSpeech, string baseForm, string senses)
    {
        // The base form is empty when the word is itself a lemma. "mice" and "ran" reach theirs
        // through the exception lists, "cats" and "runs" by losing the ending. "runs" fits both
        // noun and verb, and the verb wins with 40 tags against 2. The quoted example after
        // "feline mammal;" is not part of the sense.
        var sense = new WordNet(folder.Path).Look(word, 2);

        Assert.NotNull(sense);
        Assert.Equal((partOfSpeech, baseForm, senses), (sense.PartOfSpeech, sense.BaseForm, string.Join('|', sense.Senses)));
    }

    [Fact]
    public void Names_and_slurs_give_way_to_the_common_senses_and_a_name_alone_is_kept()
    {
        File.WriteAllText(folder.File("data.noun"), "");
        var data = "00000000 05 n 01 Peter 0 000 | disciple of Jesus\n";
        // A character count serves as the byte offset because the text is ASCII. The first line
        // has 49 characters, so the second record starts at byte 49.
        var second = data.Length;
        data += "00000034 05 n 01 peter 0 000 | obscene terms for something\n";
        var third = data.Length;
        data += "00000099 05 n 01 peter 0 000 | a safe that can be opened\n";
        var fourth = data.Length;
        data += "00000150 05 n 01 Chad 0 000 | a landlocked republic in central Africa\n";
        File.WriteAllText(folder.File("data.noun"), data);
        // The pointer count here is 0, so no symbol field follows it, while Part writes a count of
        // 1 and "@". The reader has to use that count to find where the offsets begin.
        File.WriteAllText(folder.File("index.noun"),
            $"peter n 3 0 3 3 00000000 {second:D8} {third:D8}\nchad n 1 0 1 1 {fourth:D8}\n");
        var wordNet = new WordNet(folder.Path);

        Assert.Equal(["a safe that can be opened"], wordNet.Look("peter", 2)!.Senses);
        Assert.Equal(["a landlocked republic in central Africa"], wordNet.Look("chad", 2)!.Senses);
    }

    /// <summary>
    /// "his" without its ending would be "hi", which the noun files do hold, yet it must not be
    /// given that meaning. "s" would leave nothing at all.
    /// </summary>
    [Theory]
    [InlineData("xyzzy")]
    [InlineData("s")]
    [InlineData("his")]
    public void A_word_wordnet_does_not_know_has_no_sense(string word) => Assert.Null(new WordNet(folder.Path).Look(word, 2));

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
                // The offset is taken before the record is appended, so it points at the record's
                // first byte and counts the licence line and all earlier records.
                offsets.Add(Encoding.UTF8.GetByteCount(data.ToString()));
                data.Append(CultureInfo.InvariantCulture, $"{offsets[^1]:D8} 05 n 01 {lemma} 0 000 | {gloss}\n");
            }
            index.Append(CultureInfo.InvariantCulture, $"{lemma} {part[0]} {glosses.Length} 1 @ {glosses.Length} {tagged} {string.Join(' ', offsets.Select(o => o.ToString("D8", System.Globalization.CultureInfo.InvariantCulture)))}\n");
        }
        File.WriteAllText(folder.File("data." + part), data.ToString());
        File.WriteAllText(folder.File("index." + part), index.ToString());
        File.WriteAllText(folder.File(part + ".exc"), exceptions.Length > 0 ? exceptions + "\n" : "");
    }
}
