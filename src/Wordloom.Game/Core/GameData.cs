namespace Wordloom.Core;

/// <summary>Catalogue asset of one group ("GroupData/Group_" + number); the same for every language.</summary>
public sealed class GameData
{
    /// <summary>Levels in every group.</summary>
    public const int LevelsPerGroup = 10;

    public GroupsData groupsDatas = new();

    /// <summary>
    /// What keeps this catalogue from being used, or null when nothing does. The asset reader keeps
    /// explicit nulls and any enum number, and the screens index the catalogue without a test.
    /// </summary>
    internal string? FindShapeProblem()
    {
        if (groupsDatas == null)
            return "groupsDatas is missing";
        if (groupsDatas.levelsDatas == null)
            return "levelsDatas is missing";
        for (var i = 0; i < groupsDatas.levelsDatas.Length; i++)
        {
            var level = groupsDatas.levelsDatas[i];
            if (level == null)
                return $"levelsDatas entry {i} is null";
            if (!Enum.IsDefined(level.levelType))
                return $"levelsDatas entry {i} has the unknown levelType {(int)level.levelType}";
        }
        // The level screen has a button for each of a group's ten positions, and Continue finds the
        // furthest level by its position: a catalogue of another length leaves buttons without a
        // level, or levels without a button.
        if (groupsDatas.levelsDatas.Length != LevelsPerGroup)
            return $"levelsDatas holds {groupsDatas.levelsDatas.Length} levels; a group has {LevelsPerGroup}";
        return null;
    }
}
