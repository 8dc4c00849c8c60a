using Wordloom.Core;
using Wordloom.Services.Localisation;

namespace Wordloom.Tests.Services.Localisation;

public sealed class ShippedTextsTests
{
    // Screens index the table directly, so every named key must be in each language's asset.
    [Theory]
    [InlineData("english")]
    [InlineData("Arabic")]
    public void Each_shipped_language_has_a_text_for_every_named_key(string language)
    {
        var data = Utils.LoadLanguageElements(language);

        Assert.NotNull(data);
        var keys = data.gameItem.Select(i => i.languageElement).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(Enum.GetValues<LanguageElementType>(), key => Assert.Contains(key, keys));
        Assert.All(data.gameItem, i => Assert.False(string.IsNullOrWhiteSpace(i.value)));
    }
}
