using System.Globalization;
using Wordloom.Engine.Content;

namespace Wordloom.Bench.Catalogue;

/// <summary>
/// A throw-away copy of the shipped content whose group catalogue holds exactly <paramref name="groups"/>
/// groups: the shipped groups up to that number, made-up ones beyond it. The group screen can then be
/// measured at any size, whatever the repository ships today. The copy is the content root until disposed.
/// </summary>
internal sealed class SizedCatalogue : IDisposable
{
    private readonly string previousRoot;

    public SizedCatalogue(int groups)
    {
        previousRoot = Resources.ContentRoot;
        var shipped = BenchContent.FindRoot();
        Root = Path.Combine(Path.GetTempPath(), "wordloom-bench-catalogue-" + Guid.NewGuid().ToString("N"));
        Copy(shipped, Root);
        var groupFolder = Path.Combine(Root, "GroupData");
        // The game counts groups up to the first missing file: the ones past the size are taken away.
        foreach (var file in Directory.GetFiles(groupFolder, "Group_*.json"))
        {
            if (int.TryParse(Path.GetFileNameWithoutExtension(file)["Group_".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var g) && g > groups)
                File.Delete(file);
        }
        for (var g = 1; g <= groups; g++)
        {
            var file = Path.Combine(groupFolder, $"Group_{g.ToString(CultureInfo.InvariantCulture)}.json");
            if (!File.Exists(file))
                File.WriteAllText(file, GroupJson(g));
        }
        Resources.ContentRoot = Root;
    }

    public string Root { get; }

    public void Dispose()
    {
        Resources.ContentRoot = previousRoot;
        Directory.Delete(Root, recursive: true);
    }

    // Group g holds WordLink and WordSearch levels 5(g − 1) + 1 to 5g, alternating, as shipped groups do.
    private static string GroupJson(int g)
    {
        var levels = Enumerable.Range(0, 10).Select(i =>
            $"{{\"levelType\":{i % 2},\"levelNum\":{(5 * (g - 1)) + (i / 2) + 1}}}");
        return $"{{\"groupsDatas\":{{\"groupNum\":{10 * (g - 1)},\"levelsDatas\":[{string.Join(',', levels)}]}}}}";
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from))
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
