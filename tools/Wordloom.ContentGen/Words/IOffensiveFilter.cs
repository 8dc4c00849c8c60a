namespace Wordloom.ContentGen.Words;

/// <summary>Decides whether a word must never reach the player, in any list of any asset.</summary>
internal interface IOffensiveFilter
{
    bool IsOffensive(string word);
}
