using Wordloom.Engine.Storage;
using Wordloom.Support.Files;

namespace Wordloom.Bench.Frames;

/// <summary>
/// A fresh SQLite profile in a folder of its own, removed afterwards: the frames write to a real file,
/// as the game does, and the player's profile is never touched.
/// </summary>
internal sealed class TempProfile : IDisposable
{
    private readonly TempFolder folder;

    private TempProfile(TempFolder folder)
    {
        this.folder = folder;
        Store = new SqliteKeyValueStore(folder.File("profile.db"));
    }

    public string Folder => folder.Path;

    public SqliteKeyValueStore Store { get; }

    public static TempProfile Create() => new(new TempFolder("wordloom-frames-"));

    public void Dispose()
    {
        Store.Dispose();
        folder.Dispose();
    }
}
