namespace Wordloom.WordSearch;

/// <summary>
/// The words a family game must never show, one asset per language at "Blocklist/&lt;language&gt;":
/// English in lower case, Arabic without vowel marks, three letters or more.
/// </summary>
public sealed class Blocklist
{
    public List<string?>? words;
}
