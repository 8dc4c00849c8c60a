/*
 * Checks that the source-generated JSON reader behaves like the reflection-based one for the
 * game's assets. Both read the same text with options that differ only in the type resolver. For
 * shipped assets the results must match, and for malformed boards both must throw.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Wordloom.Core;
using Wordloom.Services.Localisation;
using Wordloom.Services.WordMeanings;
using Wordloom.WordLink;
using Wordloom.WordSearch;

namespace Wordloom.Tests.Content;

public sealed class GeneratedReadersTests
{
    /// <summary>
    /// Each row pairs the type to read with an asset path below the content folder, without its
    /// extension.
    /// </summary>
    public static TheoryData<Type, string> ShippedAssets => new()
    {
        { typeof(LanguageData), "LanguageData/english" },
        { typeof(LanguageData), "LanguageData/Arabic" },
        { typeof(GameData), "GroupData/Group_1" },
        { typeof(WLData), "Data/english/Level_1" },
        { typeof(WLData), "Daily/Arabic/Level_1" },
        { typeof(WordBoardData), "WSData/english/Level_1" },
        { typeof(WordBoardData), "WSData/Arabic/Level_7" },
        { typeof(WordMeanings), "Meanings/english" },
        { typeof(Blocklist), "Blocklist/Arabic" },
    };

    // A generated reader that missed a member, or read one differently, would leave the game with a
    // different asset than the one reflection reads: both are written back out and compared whole.
    [Theory]
    [MemberData(nameof(ShippedAssets))]
    public void The_generated_reader_reads_a_shipped_asset_as_reflection_does(Type type, string path)
    {
        var json = File.ReadAllText(Path.Combine(ContentFolders.Shipped, path + ".json"));

        var generated = JsonSerializer.Deserialize(json, type, Options(AssetJsonContext.Default));
        var reflected = JsonSerializer.Deserialize(json, type, Options(new DefaultJsonTypeInfoResolver()));

        // Two null results would both be written as "null" and compare equal, so null is ruled out
        // first.
        Assert.NotNull(generated);
        // Both objects are written by the reflection resolver, so a difference in the texts can
        // only come from reading.
        var writer = Options(new DefaultJsonTypeInfoResolver());
        Assert.Equal(JsonSerializer.Serialize(reflected, type, writer), JsonSerializer.Serialize(generated, type, writer));
    }

    [Theory]
    [InlineData("""{ "Cols": "three" }""")]
    [InlineData("""{ "Cols": 1, "Board": [ { "Row": 7 } ] }""")]
    [InlineData("""{ "boardWords": [ 1, 2 ] }""")]
    public void The_generated_reader_refuses_what_reflection_refuses(string json)
    {
        // The inputs hold text for a number, a number for a row's array, and numbers for word
        // objects.
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<WordBoardData>(json, Options(AssetJsonContext.Default)));
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<WordBoardData>(json, Options(new DefaultJsonTypeInfoResolver())));
    }

    // The asset loader's own settings.
    private static JsonSerializerOptions Options(IJsonTypeInfoResolver resolver) => new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        Converters = { new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: true) },
        TypeInfoResolver = resolver,
    };
}
