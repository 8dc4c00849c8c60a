using BenchmarkDotNet.Attributes;
using Wordloom.WordLink;

namespace Wordloom.Bench;

/// <summary>Laying out a level's crossword happens on the main thread while the level opens.</summary>
[MemoryDiagnoser]
public class CrosswordBenchmarks
{
    // A seven-letter wheel with twelve answers, the common case.
    private static readonly string[] Typical =
        ["GARDENS", "DANGERS", "GANDERS", "GRANDS", "RANGED", "DEANS", "SNARE", "GRADE", "RANGE", "DENS", "SAND", "EARN"];

    // Twenty answers of mixed length, the largest level the content allows.
    private static readonly string[] Worst =
        ["STRANGER", "GARNETS", "STRANGE", "GRANTS", "ARGENT", "GARNET", "STRAND", "RANGES", "ANGERS", "GRATES",
         "STARE", "TEARS", "RATES", "GRANT", "RANGE", "ANGER", "GATES", "STAGE", "NEST", "TERN"];

    [Benchmark]
    public int SevenLettersTwelveAnswers() => Generate(Typical);

    [Benchmark]
    public int TwentyAnswers() => Generate(Worst);

    private static int Generate(string[] answers)
    {
        var generator = new CrosswordGenerator();
        generator.SetWords([.. answers]);
        return generator.Generate().Count;
    }
}
