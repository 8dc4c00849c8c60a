using Wordloom.Services.Localisation;

namespace Wordloom.Core;

// Loading of the interface texts.
public static partial class Utils
{
    /// <summary>The localisation asset of <paramref name="language"/> ("LanguageData/" + identifier), or null.</summary>
    public static LanguageData? LoadLanguageElements(string language) => LoadLanguageAsset<LanguageData>(language);
}
