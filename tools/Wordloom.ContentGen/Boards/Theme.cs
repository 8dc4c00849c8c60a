namespace Wordloom.ContentGen.Boards;

/// <summary>
/// A word-search theme: its title in each language and where its words come from: WordNet noun
/// senses whose hyponym trees hold the theme's kinds ("mammal/1" is the first sense of mammal),
/// minus the trees under <see cref="Excluded"/>; emoji subcategories, whose CLDR names are words
/// of the theme; or the country names.
/// </summary>
internal sealed record Theme(string Key, string EnglishTitle, string ArabicTitle, string[] Roots, string[] Subcategories,
    string[]? Excluded = null, bool Countries = false)
{
    public string Title(bool arabic) => arabic ? ArabicTitle : EnglishTitle;
}
