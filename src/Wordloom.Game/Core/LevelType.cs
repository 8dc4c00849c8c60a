namespace Wordloom.Core;

/// <summary>Which mode plays a catalogue position; stored as its number in the catalogue assets.</summary>
public enum LevelType
{
    WordLink = 0,
    WordSearch = 1,
}
