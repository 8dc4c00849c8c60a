using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.Engine.Platform;

namespace Wordloom.WordSearch;

/// <summary>
/// The blocklist of a language as a prefix tree of folded spellings (<see cref="Fold"/>), read once per
/// content root and language. Without its asset a language has no blocked words: the grid still plays,
/// and the log says so once.
/// </summary>
public static class BlockedWords
{
    /// <summary>Shortest blocked word: two letters read by chance in any grid are no word.</summary>
    public const int MinLength = 3;

    private static readonly Dictionary<(string Root, string Language), WordTrie?> cache = [];

    /// <summary>Forgets what was read, as a new process has read nothing.</summary>
    internal static void ResetShared() => cache.Clear();

    /// <summary>The blocked words of <paramref name="language"/>, or null when it has none to check.</summary>
    public static WordTrie? For(string language)
    {
        var key = (Resources.ContentRoot, language);
        if (!cache.TryGetValue(key, out var trie))
        {
            trie = Load(language);
            cache[key] = trie;
        }
        return trie;
    }

    /// <summary>
    /// The letter as a reader takes it: upper and lower case alike, and an alef with or without its
    /// hamza or madda alike, since Arabic is often written without them.
    /// </summary>
    public static char Fold(char letter) => letter switch
    {
        '\u0622' or '\u0623' or '\u0625' or '\u0671' => '\u0627',
        _ => char.ToLowerInvariant(letter),
    };

    private static WordTrie? Load(string language)
    {
        if (!ResourcePaths.IsPlainTag(language))
            return null;
        var path = ResourcePaths.Blocklist(language);
        // A broken asset has been logged by the loader already; either way the grid plays unchecked.
        var asset = Resources.Load<Blocklist>(path);
        if (asset?.words == null)
        {
            Log.Warning($"[CharacterGrid] No blocklist at \"{path}\": filler letters are not checked for blocked words.");
            return null;
        }
        var trie = new WordTrie();
        foreach (var word in asset.words)
        {
            var folded = FoldWord(word);
            if (folded.Length >= MinLength)
                trie.Add(folded);
        }
        return trie;
    }

    // Vowel marks and the stretching stroke do not change which word a reader sees.
    private static string FoldWord(string? word) =>
        string.Concat((word ?? "").Trim().Where(c => c is not ((>= '\u064B' and <= '\u0652') or '\u0640')).Select(Fold));
}
