namespace Wordloom.Services.WordMeanings;

/// <summary>What the card shows of a word: its part of speech ("" when unknown), the base form its senses belong to ("" for the word itself) and one or two senses.</summary>
public sealed record WordMeaning(string PartOfSpeech, string BaseForm, IReadOnlyList<string> Senses);
