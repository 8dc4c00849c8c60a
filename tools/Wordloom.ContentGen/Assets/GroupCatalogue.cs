using Wordloom.Core;

namespace Wordloom.ContentGen.Assets;

/// <summary>
/// The group catalogues: group g starts after overall level 10 (g − 1) and alternates Word Link
/// level n at odd positions with word-search level n at the even position after it.
/// </summary>
internal static class GroupCatalogue
{
    public const int PositionsInGroup = 2 * Const.PUZZLE_IN_GROUP;

    public static GameData Group(int group)
    {
        var levels = new LevelsData[PositionsInGroup];
        for (var p = 1; p <= PositionsInGroup; p++)
        {
            levels[p - 1] = new LevelsData
            {
                levelType = p % 2 == 1 ? LevelType.WordLink : LevelType.WordSearch,
                levelNum = LevelNumber(group, p),
            };
        }
        return new GameData { groupsDatas = new GroupsData { groupNum = PositionsInGroup * (group - 1), levelsDatas = levels } };
    }

    /// <summary>The mode-level number at 1-based position <paramref name="position"/> of group <paramref name="group"/>.</summary>
    public static int LevelNumber(int group, int position) => (Const.PUZZLE_IN_GROUP * (group - 1)) + ((position + 1) / 2);
}
