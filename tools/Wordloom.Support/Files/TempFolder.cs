namespace Wordloom.Support.Files;

/// <summary>
/// A new folder of its own under the system's temporary folder, deleted with everything in it on
/// dispose unless it is to be kept for a look afterwards.
/// </summary>
public sealed class TempFolder : IDisposable
{
    /// <param name="prefix">The start of the folder's name ("wordloom-run-"), so a folder left behind says whose it is.</param>
    public TempFolder(string prefix = "wordloom-")
    {
        Path = Directory.CreateTempSubdirectory(prefix).FullName;
    }

    public string Path { get; }

    /// <summary>When set, dispose leaves the folder where it is.</summary>
    public bool Keep { get; set; }

    /// <summary>The path of <paramref name="name"/> inside the folder.</summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The names of the files directly in the folder, in ordinal order.</summary>
    public string[] Names() =>
        Directory.GetFiles(Path).Select(f => System.IO.Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        if (Keep)
            return;
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A file still open (a process closing, Windows); the system's temp cleaner gets it later.
        }
    }
}
