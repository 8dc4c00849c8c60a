namespace Wordloom.Services.WordMeanings;

/// <summary>
/// The meanings asset of one language ("Meanings/" + tag): each word the game can show, in its plain
/// lower-case spelling, with its entry: part of speech, the base form the senses belong to ("" when it
/// is the word itself), then one or two short senses. Words the dictionaries do not know are absent.
/// </summary>
public sealed class WordMeanings
{
    /// <summary>Where an entry keeps its part of speech.</summary>
    public const int PartOfSpeechIndex = 0;

    /// <summary>Where an entry keeps its base form.</summary>
    public const int BaseFormIndex = 1;

    /// <summary>Where an entry's senses start.</summary>
    public const int FirstSenseIndex = 2;

    public Dictionary<string, string[]> words = [];
}
