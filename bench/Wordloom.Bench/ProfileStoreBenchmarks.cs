using BenchmarkDotNet.Attributes;
using Wordloom.Engine.Storage;
using Wordloom.Support.Files;

namespace Wordloom.Bench;

/// <summary>
/// Every profile write is committed before it returns, and the game writes after each board change:
/// this measures that cost (and the in-memory read beside it) on a real SQLite file.
/// </summary>
[MemoryDiagnoser]
public class ProfileStoreBenchmarks : IDisposable
{
    private TempFolder? folder;
    private SqliteKeyValueStore store = null!;
    private int counter;

    [GlobalSetup]
    public void Setup()
    {
        folder = new TempFolder("wordloom-bench-");
        store = new SqliteKeyValueStore(folder.File("profile.db"));
    }

    [GlobalCleanup]
    public void Dispose()
    {
        store.Dispose();
        folder?.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public int SetIntThenGetInt()
    {
        store.SetInt("Coins", ++counter);
        return store.GetInt("Coins", 100);
    }

    [Benchmark]
    public int SetStringThenGetString()
    {
        // A saved answer board of a mid-sized level, about the longest value the game writes often.
        store.SetString("WLLevelProgress_english12", (++counter & 1) == 0 ? "1101|0110|111|01001" : "1111|0110|111|01001");
        return store.GetString("WLLevelProgress_english12").Length;
    }
}
