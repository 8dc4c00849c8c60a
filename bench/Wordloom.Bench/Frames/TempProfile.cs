using Wordloom.Engine.Storage;

namespace Wordloom.Bench.Frames;

/// <summary>
/// A fresh SQLite profile in a folder of its own, removed afterwards: the frames write to a real file,
/// as the game does, and the player's profile is never touched.
/// </summary>
internal sealed class TempProfile : IDisposable
{
    private TempProfile(string folder)
    {
        Folder = folder;
        Store = new SqliteKeyValueStore(Path.Combine(folder, "profile.db"));
    }

    public string Folder { get; }

    public SqliteKeyValueStore Store { get; }

    public static TempProfile Create()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wordloom-frames-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return new TempProfile(folder);
    }

    public void Dispose()
    {
        Store.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
