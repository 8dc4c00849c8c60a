/*
 * Checks which landscape belongs to a group, first through SceneryPlan alone and then in an opened
 * level.
 */
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Scenes.Landscapes;
using Wordloom.Tests.WordLink;

namespace Wordloom.Tests.Screens;

public sealed class SceneryTests
{
    /// <summary>
    /// Landscapes change every three groups and repeat after fifteen. Group 16 begins the second
    /// round with Hills; group 420 ends a round, so it has Night like 15. Group 0 falls back on
    /// Hills.
    /// </summary>
    [Theory]
    [InlineData(0, SceneryKind.Hills)]
    [InlineData(1, SceneryKind.Hills)]
    [InlineData(3, SceneryKind.Hills)]
    [InlineData(4, SceneryKind.Sea)]
    [InlineData(7, SceneryKind.Skies)]
    [InlineData(10, SceneryKind.City)]
    [InlineData(15, SceneryKind.Night)]
    [InlineData(16, SceneryKind.Hills)]
    [InlineData(420, SceneryKind.Night)]
    public void EachRunOfGroupsHasItsLandscapeAndTheyComeRoundAgain(int group, SceneryKind kind) =>
        Assert.Equal(kind, SceneryPlan.KindFor(group));

    [Fact]
    public void ALevelIsPlayedInItsGroupsLandscape()
    {
        using var level = new WordLinkLevel();
        level.WriteLevel(1, "TEAMN", "TEAM|TEN");
        // Set before Open, since the scene picks its landscape while it is built.
        Prefs.CurrentGroup = 4;
        level.Open();
        var scenery = SceneManager.ActiveScene!.Roots.Select(r => r.GetComponentInChildren<Scenery>()).Single(s => s != null)!;
        Assert.Equal(SceneryKind.Sea, scenery.kind);
    }
}
