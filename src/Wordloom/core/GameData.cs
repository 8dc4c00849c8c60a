namespace Wordloom.Core;

/// <summary>Catalogue asset of one group ("GroupData/Group_" + number); the same for every language.</summary>
public sealed class GameData
{
    public GroupsData groupsDatas = new();
}
