using Wordloom.Engine.Content;

namespace Wordloom.Tests.Core;

/// <summary>A throw-away content root with small JSON assets; restores the previous root when disposed.</summary>
internal sealed class TempContent : IDisposable
{
    private readonly string previousRoot = Resources.ContentRoot;
    private readonly TempFolder folder = new("wordloom-content-");

    public TempContent()
    {
        Resources.ContentRoot = Root;
    }

    public string Root => folder.Path;

    /// <summary>Writes <paramref name="json"/> as the asset at resource path <paramref name="path"/>.</summary>
    public void Write(string path, string json)
    {
        var file = Path.Combine(Root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public void Dispose()
    {
        Resources.ContentRoot = previousRoot;
        folder.Dispose();
    }
}
