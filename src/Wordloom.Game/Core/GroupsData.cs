namespace Wordloom.Core;

/// <summary>One group of the catalogue: its level offset and its levels in position order.</summary>
public sealed class GroupsData
{
    /// <summary>Overall number of the level just before this group's first level.</summary>
    public int groupNum;

    public LevelsData[] levelsDatas = [];
}
