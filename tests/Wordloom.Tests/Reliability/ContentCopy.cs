using Wordloom.Engine.Content;
using Wordloom.Engine.Text;
using Wordloom.Tests.Content;

namespace Wordloom.Tests.Reliability;

/// <summary>
/// A throw-away copy of the shipped assets as the content root, for tests that break one of them; the
/// fonts are loaded from the real root first. Restores the previous root when disposed.
/// </summary>
internal sealed class ContentCopy : IDisposable
{
    private readonly string previousRoot = Resources.ContentRoot;

    public ContentCopy()
    {
        _ = Fonts.Main;
        _ = Fonts.Arabic;
        Root = ContentFolders.CopyOfShipped();
        Resources.ContentRoot = Root;
    }

    public string Root { get; }

    public string FileOf(string resourcePath) => Path.Combine(Root, resourcePath + ".json");

    public string Read(string resourcePath) => File.ReadAllText(FileOf(resourcePath));

    public void Write(string resourcePath, string text) => File.WriteAllText(FileOf(resourcePath), text);

    public void Delete(string resourcePath) => File.Delete(FileOf(resourcePath));

    public void Dispose()
    {
        Resources.ContentRoot = previousRoot;
        Directory.Delete(Root, recursive: true);
    }
}
