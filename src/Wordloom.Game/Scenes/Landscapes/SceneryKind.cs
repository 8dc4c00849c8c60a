namespace Wordloom.Scenes.Landscapes;

/// <summary>The landscapes behind the levels, in the order the player meets them.</summary>
public enum SceneryKind
{
    /// <summary>Green rolling hills under a morning sun.</summary>
    Hills,

    /// <summary>A calm sea to the horizon, waves rolling in.</summary>
    Sea,

    /// <summary>High among pastel clouds at dawn.</summary>
    Skies,

    /// <summary>A city skyline at dusk, its windows lighting up.</summary>
    City,

    /// <summary>A starry night over dark hills, with the moon.</summary>
    Night,
}
