using Wordloom.Engine.Ui;
using Wordloom.Screens;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;

namespace Wordloom.Services.WordMeanings;

/// <summary>
/// The small card with a found word's meaning: the word, its part of speech and one or two senses, or
/// a line saying the game has none. A dialog like the others, so it takes the input and the back key
/// while it is open, above whatever dialog it was opened from.
/// </summary>
public sealed class MeaningCard : Dialog
{
    /// <summary>The card of the loaded scene, once it has been built.</summary>
    public static MeaningCard? Instance { get; private set; }

    // Builds the card of the loaded scene at the first look-up, so a level opens without it.
    private static Func<MeaningCard>? build;

    /// <summary>Forgets the card and its builder of an earlier run, as a new process has none.</summary>
    internal static void ResetShared()
    {
        build = null;
        Instance = null;
    }

    /// <summary>Sets how the loaded scene builds its card when a word is first looked up.</summary>
    public static void BuildOnFirstUse(Func<MeaningCard> builder)
    {
        build = builder;
        // A card of a scene that was replaced without being torn down is not this scene's.
        Instance = null;
    }

    /// <summary>The card of the loaded scene, built now if it is not there yet; null in a scene without one.</summary>
    public static MeaningCard? Get()
    {
        if (Instance is { IsDestroyed: false } card)
            return card;
        return build?.Invoke();
    }

    public Label? wordText;

    public RtlLabel? wordTxt;

    /// <summary>The part of speech (and the base form of an inflected word).</summary>
    public Label? partOfSpeechText;

    /// <summary>One label per sense, in order; the senses are English in both languages.</summary>
    public Label[] senseTexts = [];

    /// <summary>Shown instead of the senses when the game has none for the word.</summary>
    public Label? noneText;

    public RtlLabel? noneTxt;

    /// <summary>The word the card shows, in its plain spelling; empty before the first one.</summary>
    public string Word { get; private set; } = "";

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Fills the card with <paramref name="word"/> and opens it.</summary>
    public void ShowWord(string word)
    {
        ArgumentNullException.ThrowIfNull(word);
        Word = word.Trim().ToLowerInvariant();
        var meaning = Meanings.Find(Word);
        PairedLabel.Fill(wordText, wordTxt, PairedLabel.IsRightToLeft ? Word : Word.ToUpperInvariant());
        if (partOfSpeechText != null)
            partOfSpeechText.Text = meaning == null ? "" : Describe(meaning);
        for (var i = 0; i < senseTexts.Length; i++)
        {
            var shown = meaning != null && i < meaning.Senses.Count;
            senseTexts[i].Node.SetActive(shown);
            if (shown)
                senseTexts[i].Text = (meaning!.Senses.Count > 1 ? $"{i + 1}. " : "") + meaning.Senses[i];
        }
        var none = LanguageManager.Instance?.localizedText.GetValueOrDefault(LanguageElementType.Meaning_none) ?? "";
        PairedLabel.Fill(noneText, noneTxt, meaning == null ? none : "");
        Show();
        ScreenSound.Play(ScreenSound.Tap);
    }

    /// <summary>The close control.</summary>
    public void OnCloseClick()
    {
        Close();
        ScreenSound.Play(ScreenSound.Tap);
    }

    // "noun", or "verb · run" for a form whose senses belong to its base form.
    private static string Describe(WordMeaning meaning) =>
        meaning.BaseForm.Length == 0 ? meaning.PartOfSpeech : meaning.PartOfSpeech + " · " + meaning.BaseForm;
}
