namespace Wordloom.ContentGen.Boards;

/// <summary>
/// A word-search theme: its title in each language and where its words come from (emoji
/// subcategories, whose CLDR names are the words, or the country names).
/// </summary>
internal sealed record Theme(string Key, string EnglishTitle, string ArabicTitle, string[] Subcategories, bool Countries = false)
{
    public string Title(bool arabic) => arabic ? ArabicTitle : EnglishTitle;
}
