using System.Collections.Concurrent;
using System.Threading;
using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.Engine.Platform;

namespace Wordloom.Services.WordMeanings;

/// <summary>
/// The word meanings of the current language, read from their asset once per run and language: at the
/// first look-up, or earlier on a worker when a level opens in the window, so the first tap finds them
/// read. Nothing runs per frame.
/// </summary>
public static class Meanings
{
    private static readonly ConcurrentDictionary<string, Lazy<Dictionary<string, string[]>>> loaded = new(StringComparer.Ordinal);

    /// <summary>Whether a level scene starts reading its language's meanings on a worker (the window does; tests and scripts do not).</summary>
    public static bool ReadAhead { get; set; }

    /// <summary>Forgets every language's meanings read so far (they were read from the content root of the time).</summary>
    internal static void ResetShared()
    {
        Forget();
        ReadAhead = false;
    }

    /// <summary>The meaning of <paramref name="word"/> in the language stored now, or null when the game has none for it.</summary>
    public static WordMeaning? Find(string word) => Find(PrefsKeys.Tag, word);

    /// <summary>The meaning of <paramref name="word"/> in the language <paramref name="tag"/>, or null.</summary>
    public static WordMeaning? Find(string tag, string word)
    {
        ArgumentNullException.ThrowIfNull(word);
        if (!ResourcePaths.IsPlainTag(tag))
            return null;
        var words = Entry(tag).Value;
        if (!words.TryGetValue(word.Trim().ToLowerInvariant(), out var entry) || entry.Length <= WordMeanings.FirstSenseIndex)
            return null;
        var senses = entry[WordMeanings.FirstSenseIndex..].Where(s => !string.IsNullOrWhiteSpace(s)).ToArray();
        return senses.Length == 0 ? null : new WordMeaning(entry[WordMeanings.PartOfSpeechIndex] ?? "", entry[WordMeanings.BaseFormIndex] ?? "", senses);
    }

    /// <summary>With <see cref="ReadAhead"/> on, starts reading the meanings of <paramref name="tag"/> on a worker; returns at once.</summary>
    public static void ReadAheadFor(string tag)
    {
        if (!ReadAhead || !ResourcePaths.IsPlainTag(tag))
            return;
        var entry = Entry(tag);
        if (!entry.IsValueCreated)
            ThreadPool.QueueUserWorkItem(_ => _ = entry.Value);
    }

    /// <summary>Whether the asset of <paramref name="tag"/> has been read in this run.</summary>
    public static bool IsLoaded(string tag) => loaded.TryGetValue(tag, out var entry) && entry.IsValueCreated;

    /// <summary>Forgets every asset read, so the next look-up reads its asset again (tests change the content root).</summary>
    public static void Forget() => loaded.Clear();

    // One reading per language, whichever thread asks first; the other waits for it.
    private static Lazy<Dictionary<string, string[]>> Entry(string tag) =>
        loaded.GetOrAdd(tag, t => new Lazy<Dictionary<string, string[]>>(() => Read(t), LazyThreadSafetyMode.ExecutionAndPublication));

    private static Dictionary<string, string[]> Read(string tag)
    {
        // A language without the asset, or with a broken one, simply has no meanings: the card says so
        // instead of the game stopping, and the log says why once.
        var path = ResourcePaths.Meanings(tag);
        var asset = Resources.Load<WordMeanings>(path);
        if (asset == null && !Resources.Exists(path))
            Log.Warning($"No word meanings at \"{path}\": words of this language show none.");
        return new Dictionary<string, string[]>(asset?.words ?? [], StringComparer.Ordinal);
    }
}
