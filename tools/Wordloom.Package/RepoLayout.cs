using Wordloom.Support.Files;

namespace Wordloom.Package;

/// <summary>The source tree the packages are made from, found by walking up from a folder to Wordloom.slnx.</summary>
internal sealed record RepoLayout(string Root)
{
    public string GameProject => Path.Combine(Root, "src", "Wordloom", "Wordloom.csproj");

    public string Screenshots => Path.Combine(Root, "docs", "screenshots");

    /// <summary>The files the packages carry as they are (licence texts).</summary>
    public string PackageFiles => Path.Combine(Root, "tools", "Wordloom.Package", "Files");

    /// <summary>Where the packaging command puts what it makes unless told otherwise.</summary>
    public string DefaultOutput => Path.Combine(Root, "out", "packages");

    public static RepoLayout? Find(string start) =>
        RepoRoot.Above(start).Select(root => new RepoLayout(root)).FirstOrDefault(layout => File.Exists(layout.GameProject));
}
