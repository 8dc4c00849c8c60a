namespace Wordloom.ContentGen.Generation;

/// <summary>What <c>generate</c> reads and writes.</summary>
internal sealed record GeneratorOptions(string CacheFolder, string ContentFolder, int Seed, int Groups)
{
    public const int DefaultSeed = 20240611;
    public const int DefaultGroups = Wordloom.Core.Const.TOTAL_GROUP;

    /// <summary>Mode levels per language: each group holds five of each mode.</summary>
    public int LevelCount => Groups * Wordloom.Core.Const.PUZZLE_IN_GROUP;
}
