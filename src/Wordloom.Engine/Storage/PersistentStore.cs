namespace Wordloom.Engine.Storage;

/// <summary>The store the running game reads and writes; the host installs it at start-up.</summary>
public static class PersistentStore
{
    private static IKeyValueStore current = new MemoryKeyValueStore();

    /// <summary>The live store. Replacing it does not dispose the previous one.</summary>
    public static IKeyValueStore Current
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Installs a new, empty in-memory store (the state before any host ran); the previous one is not disposed.</summary>
    public static void Reset() => current = new MemoryKeyValueStore();
}
