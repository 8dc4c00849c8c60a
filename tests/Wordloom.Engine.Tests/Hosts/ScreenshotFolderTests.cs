/*
 * Checks that PathFor builds a screenshot name from app name and time, adding a counter from 2
 * upwards while the name is taken.
 */
using Wordloom.Engine.Raylib;

namespace Wordloom.Engine.Tests.Hosts;

public sealed class ScreenshotFolderTests
{
    [Fact]
    public void Screenshots_are_named_by_time_and_never_replace_one_another()
    {
        var at = new DateTime(2025, 3, 14, 9, 26, 53);
        var taken = new HashSet<string>();
        // The set's Contains answers whether a path is taken, so no files are needed; each result
        // must be added before the next call.
        var first = ScreenshotNames.PathFor("/shots", "Wordloom", at, taken.Contains);
        taken.Add(first);
        var second = ScreenshotNames.PathFor("/shots", "Wordloom", at, taken.Contains);
        taken.Add(second);
        var third = ScreenshotNames.PathFor("/shots", "Wordloom", at, taken.Contains);

        Assert.Equal(Path.Combine("/shots", "Wordloom 2025-03-14 09-26-53.png"), first);
        Assert.Equal(Path.Combine("/shots", "Wordloom 2025-03-14 09-26-53 (2).png"), second);
        Assert.Equal(Path.Combine("/shots", "Wordloom 2025-03-14 09-26-53 (3).png"), third);
    }
}
