using Wordloom.Engine.Content;
using Wordloom.Engine.Text;

namespace Wordloom.Bench;

/// <summary>
/// Finds the shipped content for benchmarks: BenchmarkDotNet runs each suite from a build folder of its
/// own, so the folder beside the running program may have no content; the nearest "content" folder up
/// the tree that holds the fonts is the repository's.
/// </summary>
internal static class BenchContent
{
    public static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, Fonts.MainFontPath)))
                return candidate;
        }

        return Resources.ContentRoot;
    }
}
