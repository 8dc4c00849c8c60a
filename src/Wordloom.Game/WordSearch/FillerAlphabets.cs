using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.Services.Localisation;

namespace Wordloom.WordSearch;

/// <summary>
/// The letters the word-search grid fills its empty cells with, one alphabet per content language.
/// They ship with each language's texts, so the content tool that checks the boards and the game read
/// the same letters; they are read once per content root.
/// </summary>
public static class FillerAlphabets
{
    private static readonly string[] Languages = ["english", "Arabic"];
    private static (string Root, List<LanguageLetters> Letters)? cache;

    /// <summary>Forgets what was read, as a new process has read nothing.</summary>
    internal static void ResetShared() => cache = null;

    /// <summary>A fresh list with every language's alphabet; a language whose asset is missing has none.</summary>
    public static List<LanguageLetters> Create()
    {
        if (cache is not { } cached || cached.Root != Resources.ContentRoot)
        {
            var letters = new List<LanguageLetters>();
            foreach (var language in Languages)
                letters.AddRange(Utils.LoadLanguageElements(language)?.languageLetters ?? []);
            cached = (Resources.ContentRoot, letters);
            cache = cached;
        }
        return [.. cached.Letters.Select(l => new LanguageLetters { languageName = l.languageName, letters = [.. l.letters] })];
    }
}
