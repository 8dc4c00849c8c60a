using System.Text.Json.Serialization;
using Wordloom.Services.Localisation;
using Wordloom.Services.WordMeanings;
using Wordloom.WordLink;
using Wordloom.WordSearch;

namespace Wordloom.Core;

/// <summary>
/// The asset types' readers, generated at compile time: the loader reads these types without building
/// their readers by reflection at the first load. Members as the loader reads them: public fields and
/// properties under their declared names.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LanguageData))]
[JsonSerializable(typeof(GameData))]
[JsonSerializable(typeof(WLData))]
[JsonSerializable(typeof(WordBoardData))]
[JsonSerializable(typeof(WordMeanings))]
[JsonSerializable(typeof(Blocklist))]
internal sealed partial class AssetJsonContext : JsonSerializerContext;
