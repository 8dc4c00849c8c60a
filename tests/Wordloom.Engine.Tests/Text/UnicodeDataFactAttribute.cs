namespace Wordloom.Engine.Tests.Text;

/// <summary>A fact that reads Unicode's own data files: skipped, with the reason, where they are not installed.</summary>
public sealed class UnicodeDataFactAttribute : FactAttribute
{
    public const string Folder = "/usr/share/unicode";

    public UnicodeDataFactAttribute(params string[] files)
    {
        var missing = files.Where(f => !File.Exists(Path.Combine(Folder, f))).ToArray();
        if (missing.Length > 0)
            Skip = $"Unicode data test skipped: {string.Join(", ", missing)} not found in {Folder} (Debian package unicode-data)";
    }
}
