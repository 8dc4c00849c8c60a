using BenchmarkDotNet.Attributes;
using Wordloom.Engine.Storage;

namespace Wordloom.Bench;

/// <summary>
/// Every profile write is committed before it returns, and the game writes after each board change:
/// this measures that cost (and the in-memory read beside it) on a real SQLite file.
/// </summary>
[MemoryDiagnoser]
public class ProfileStoreBenchmarks : IDisposable
{
    private string folder = "";
    private SqliteKeyValueStore store = null!;
    private int counter;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "wordloom-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        store = new SqliteKeyValueStore(Path.Combine(folder, "profile.db"));
    }

    [GlobalCleanup]
    public void Dispose()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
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
