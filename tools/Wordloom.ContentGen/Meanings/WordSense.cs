namespace Wordloom.ContentGen.Meanings;

/// <summary>What a dictionary says of a word: its part of speech, the base form it was found under ("" for itself), senses, and how common it is.</summary>
internal sealed record WordSense(string PartOfSpeech, string BaseForm, string[] Senses, int Weight);
