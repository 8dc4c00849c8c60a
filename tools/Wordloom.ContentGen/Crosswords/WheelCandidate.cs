namespace Wordloom.ContentGen.Crosswords;

/// <summary>A possible wheel: its letters (the most common word that uses all of them) and every answer word it spells, most common first.</summary>
internal sealed record WheelCandidate(string Key, string FullWord, IReadOnlyList<string> Spellable);
