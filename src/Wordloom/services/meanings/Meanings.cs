using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.Engine.Platform;

namespace Wordloom.Services;

/// <summary>
/// The word meanings of the current language, read from their asset the first time a word is looked
/// up in that language and kept for the rest of the run; nothing is read before, and nothing runs per frame.
/// </summary>
public static class Meanings
{
    private static readonly Dictionary<string, Dictionary<string, string[]>> loaded = new(StringComparer.Ordinal);

    /// <summary>The meaning of <paramref name="word"/> in the language stored now, or null when the game has none for it.</summary>
    public static WordMeaning? Find(string word) => Find(PrefsKeys.Tag, word);

    /// <summary>The meaning of <paramref name="word"/> in the language <paramref name="tag"/>, or null.</summary>
    public static WordMeaning? Find(string tag, string word)
    {
        ArgumentNullException.ThrowIfNull(word);
        if (!ResourcePaths.IsPlainTag(tag))
            return null;
        var words = WordsOf(tag);
        if (!words.TryGetValue(word.Trim().ToLowerInvariant(), out var entry) || entry.Length <= WordMeanings.FirstSenseIndex)
            return null;
        var senses = entry[WordMeanings.FirstSenseIndex..].Where(s => !string.IsNullOrWhiteSpace(s)).ToArray();
        return senses.Length == 0 ? null : new WordMeaning(entry[WordMeanings.PartOfSpeechIndex] ?? "", entry[WordMeanings.BaseFormIndex] ?? "", senses);
    }

    /// <summary>Whether the asset of <paramref name="tag"/> has been read in this run.</summary>
    public static bool IsLoaded(string tag) => loaded.ContainsKey(tag);

    /// <summary>Forgets every asset read, so the next look-up reads its asset again (tests change the content root).</summary>
    public static void Forget() => loaded.Clear();

    private static Dictionary<string, string[]> WordsOf(string tag)
    {
        if (loaded.TryGetValue(tag, out var words))
            return words;
        // A language without the asset, or with a broken one, simply has no meanings: the card says so
        // instead of the game stopping, and the log says why once.
        var path = ResourcePaths.Meanings(tag);
        var asset = Resources.Load<WordMeanings>(path);
        if (asset == null && !Resources.Exists(path))
            Log.Warning($"No word meanings at \"{path}\": words of this language show none.");
        words = new Dictionary<string, string[]>(asset?.words ?? [], StringComparer.Ordinal);
        loaded[tag] = words;
        return words;
    }
}
