/*
 * Checks the lookup of English glosses for Arabic words against small source files in the real
 * formats. The constructor writes a dictd index with gzipped data and a set of WordNet files into
 * a temporary folder, and only then builds the readers over them. Word counts given alongside
 * decide the order of the glosses. Dispose removes the folder after each test.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using Wordloom.ContentGen.Meanings;

namespace Wordloom.Tests.Content;

/// <summary>English meanings of Arabic words from a tiny dictd dictionary and WordNet written by the test.</summary>
public sealed class ArabicGlossesTests : IDisposable
{
    /// <summary>
    /// The position of a character is its value as a base 64 digit, so A is 0 and / is 63.
    /// </summary>
    private const string Digits = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";

    private readonly TempFolder folder = new("wordloom-freedict-");
    private readonly ArabicGlosses glosses;

    public ArabicGlossesTests()
    {
        // بيت alone gives a transliterated name; with the article it gives "home" and "house". دمعة is "tear" (a noun here, a verb by WordNet's tags).
        WriteDictionary(
            ("بَيْت", "بيت /bajt/\n1. Bett\n2. Pete\n"),
            ("البيت", "البيت /albajt/\n1. House\n2. Home\n3. Domicile\n"),
            ("الدمعة", "الدمعة /addamʕa/\nTear\n"),
            ("قلم", "قلم /qalam/\nZyzzyva\n"));
        WriteWordNet(noun: ["house", "home", "domicile", "tear"], verb: ["tear"]);
        // With two senses asked for, home (20000) comes before house (9000), and domicile (12) is
        // left out.
        var counts = new Dictionary<string, int> { ["house"] = 9000, ["home"] = 20000, ["domicile"] = 12, ["tear"] = 800 };
        glosses = new ArabicGlosses(
            new FreeDict(folder.File("test.index"), folder.File("test.dict.dz")),
            new WordNet(folder.Path),
            counts);
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("بيت", "noun", "home|house")]
    [InlineData("دمعة", "noun", "tear")]
    public void The_word_and_the_word_with_the_article_give_their_common_english_glosses_most_common_first(string word, string partOfSpeech, string senses)
    {
        var sense = glosses.Look(word, 2);

        Assert.NotNull(sense);
        Assert.Equal((partOfSpeech, senses), (sense.PartOfSpeech, string.Join('|', sense.Senses)));
    }

    [Fact]
    public void A_word_whose_glosses_english_does_not_know_has_no_meaning()
    {
        // Two ways to end without a meaning: this word has an entry, but its gloss is in neither
        // WordNet nor the counts, while the next word has no entry at all.
        Assert.Null(glosses.Look("قلم", 2));
        Assert.Null(glosses.Look("كتاب", 2));
    }

    private void WriteDictionary(params (string Head, string Entry)[] entries)
    {
        var data = new StringBuilder();
        var index = new StringBuilder("00databaseinfo\tA\tB\n");
        foreach (var (head, entry) in entries)
        {
            // Offsets and lengths count UTF-8 bytes, not characters, since an Arabic letter takes
            // two bytes. The offset is taken before the entry is appended, so it marks the entry's
            // start.
            var offset = Encoding.UTF8.GetByteCount(data.ToString());
            data.Append(entry);
            index.Append(CultureInfo.InvariantCulture, $"{head}\t{Number(offset)}\t{Number(Encoding.UTF8.GetByteCount(entry))}\n");
        }
        // The stream has to be disposed before the file is read, because closing it writes out the
        // rest of the compressed data.
        using (var file = File.Create(folder.File("test.dict.dz")))
        using (var gzip = new GZipStream(file, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(data.ToString()));
        File.WriteAllText(folder.File("test.index"), index.ToString());
    }

    /// <summary>
    /// Writes the digits from the lowest up, putting each in front. 64 gives A, then B, so "BA".
    /// The loop runs at least once, so 0 becomes "A" and not an empty text.
    /// </summary>
    private static string Number(int value)
    {
        var text = "";
        do
        {
            text = Digits[value % 64] + text;
            value /= 64;
        }
        while (value > 0);
        return text;
    }

    // One sense per lemma; the verb "tear" is tagged more often than the noun, as in WordNet.
    private void WriteWordNet(string[] noun, string[] verb)
    {
        // Files are written for adjectives and adverbs too, though they hold no lemmas. The last
        // number is the tag count that goes into the index line.
        foreach (var (part, lemmas, tagged) in new[] { ("noun", noun, 3), ("verb", verb, 9), ("adj", Array.Empty<string>(), 0), ("adv", Array.Empty<string>(), 0) })
        {
            var data = new StringBuilder();
            var index = new StringBuilder();
            foreach (var lemma in lemmas)
            {
                // The index finds a synset by the byte position of its line in the data file,
                // written with eight digits in both places.
                var offset = Encoding.UTF8.GetByteCount(data.ToString());
                data.Append(CultureInfo.InvariantCulture, $"{offset:D8} 05 n 01 {lemma} 0 000 | the {part} {lemma}\n");
                index.Append(CultureInfo.InvariantCulture, $"{lemma} {part[0]} 1 0 1 {tagged} {offset:D8}\n");
            }
            File.WriteAllText(folder.File("data." + part), data.ToString());
            File.WriteAllText(folder.File("index." + part), index.ToString());
            File.WriteAllText(folder.File(part + ".exc"), "");
        }
    }
}
