using BenchmarkDotNet.Attributes;
using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.Launch;
using Wordloom.Services.WordMeanings;

namespace Wordloom.Bench;

/// <summary>
/// The word meanings: the first look-up of a language reads its whole asset (the card's first tap pays
/// it once a run), the later ones are a dictionary look-up. The asset's size on disk is printed at set-up.
/// </summary>
[MemoryDiagnoser]
public class MeaningsBenchmarks
{
    [Params("english", "Arabic")]
    public string Language { get; set; } = "english";

    private string word = "";

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.Reset(BenchContent.FindRoot());
        Prefs.Language = Language;
        var file = Path.Combine(Resources.ContentRoot, ResourcePaths.Meanings(Language) + ".json");
        Console.WriteLine($"// {ResourcePaths.Meanings(Language)}: {new FileInfo(file).Length / 1024} KB");
        var asset = Resources.Load<WordMeanings>(ResourcePaths.Meanings(Language))!;
        word = asset.words.Keys.ElementAt(asset.words.Count / 2);
    }

    [Benchmark]
    public WordMeaning? FirstLookUp()
    {
        Meanings.Forget();
        return Meanings.Find(Language, word);
    }

    [Benchmark]
    public WordMeaning? LaterLookUp() => Meanings.Find(Language, word);
}
