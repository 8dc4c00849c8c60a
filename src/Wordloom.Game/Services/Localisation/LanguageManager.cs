using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;

namespace Wordloom.Services.Localisation;

/// <summary>
/// Holds the interface texts of the current language, already in upper case, and the filler alphabets
/// of the word-search grid. One instance lives for the whole run; a copy built by a later scene removes
/// itself at once.
/// </summary>
public sealed class LanguageManager : Component
{
    /// <summary>What <see cref="GetLocalizedValue"/> shows for a key the table lacks.</summary>
    public const string NoValue = "no value";

    private static LanguageManager? live;

    /// <summary>Forgets the instance of an earlier run, as a new process has none.</summary>
    internal static void ResetShared() => live = null;

    /// <summary>One filler alphabet per language (set up where the scene is built).</summary>
    public List<LanguageLetters> languageLetters = [];

    /// <summary>The current language's texts in upper case; empty until the first <see cref="LoadLocalizedText"/>.</summary>
    public Dictionary<LanguageElementType, string> localizedText = [];

    /// <summary>The live instance.</summary>
    public static LanguageManager? Instance => KeptInstance.IsLive(live) ? live : null;

    /// <inheritdoc />
    protected override void Awake() => KeptInstance.Claim(ref live, this);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (live == this)
            live = null;
    }

    /// <summary>
    /// Replaces the table with the texts of <paramref name="language"/>, each upper-cased. A key that an
    /// asset holds twice is a content error: loading stops there, keeping what came before it.
    /// </summary>
    public void LoadLocalizedText(string language)
    {
        var table = new Dictionary<LanguageElementType, string>();
        localizedText = table;
        var data = Utils.LoadLanguageElements(language);
        if (data?.gameItem == null)
            return;
        foreach (var item in data.gameItem)
        {
            if (item == null)
                continue;
            if (!table.TryAdd(item.languageElement, LetterCase.Upper(item.value ?? "")))
            {
                Log.Error($"Content error: \"{Core.ResourcePaths.Language(language)}\" holds the key "
                    + $"{item.languageElement} twice; the texts after it are not loaded.");
                ContentProblems.Report(Core.ResourcePaths.Language(language), $"it holds the text {item.languageElement} twice");
                return;
            }
        }
    }

    /// <summary>The text for <paramref name="key"/>, or "no value" when the table has none (logged once per key).</summary>
    public string GetLocalizedValue(LanguageElementType key)
    {
        if (localizedText.TryGetValue(key, out var text))
            return text;
        if (localizedText.Count > 0 && missingReported.Add(key))
            Log.Error($"Content error: the interface texts of \"{Core.Prefs.Language}\" have no {key}; \"{NoValue}\" is shown instead.");
        return NoValue;
    }

    // Texts already reported missing: a label asks every time it is filled.
    private readonly HashSet<LanguageElementType> missingReported = [];
}
