using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;

namespace Wordloom.ContentGen.Validation;

/// <summary>
/// Points the game's loaders at a content folder, with a throw-away profile whose language can be
/// switched, and listens to their log; everything is put back when disposed.
/// </summary>
internal sealed class GameContentScope : IDisposable
{
    private readonly string previousRoot = Resources.ContentRoot;
    private readonly IKeyValueStore previousStore = PersistentStore.Current;
    private readonly MemoryKeyValueStore store = new();

    public GameContentScope(string contentRoot)
    {
        Resources.ContentRoot = contentRoot;
        PersistentStore.Current = store;
        Log.AddSink(Collector);
    }

    public LogCollector Collector { get; } = new();

    /// <summary>Stores the language as the player's choice, which the level loaders read at each call.</summary>
    public static void UseLanguage(string tag) => Prefs.Language = tag;

    public void Dispose()
    {
        Log.RemoveSink(Collector);
        PersistentStore.Current = previousStore;
        Resources.ContentRoot = previousRoot;
        store.Dispose();
    }
}
