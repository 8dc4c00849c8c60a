namespace Wordloom.ContentGen.Validation;

/// <summary>The problems found, one line each: the resource path (or file), a colon and what is wrong.</summary>
internal sealed class ValidationReport
{
    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems => problems;

    public bool Passed => problems.Count == 0;

    /// <summary>Assets checked, for the summary line.</summary>
    public int AssetsChecked { get; set; }

    public void Add(string where, string what) => problems.Add($"{where}: {what}");
}
