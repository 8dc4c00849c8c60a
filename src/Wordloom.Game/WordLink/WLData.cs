namespace Wordloom.WordLink;

/// <summary>
/// Word Link level asset ("Data/" + tag + "/Level_" + number). It ships no layout: the crossword is
/// generated from <see cref="answers"/> whenever the level opens. Field names are the JSON property names.
/// </summary>
public sealed class WLData
{
    /// <summary>The letters on the wheel.</summary>
    public string word = "";

    /// <summary>The answer words, separated by '|'.</summary>
    public string answers = "";

    /// <summary>Further accepted (extra) words, separated by '|'.</summary>
    public string validWords = "";
}
