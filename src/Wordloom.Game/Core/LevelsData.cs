namespace Wordloom.Core;

/// <summary>One catalogue position: its mode and the number of that mode's level asset.</summary>
public sealed class LevelsData
{
    public LevelType levelType;

    public int levelNum;
}
