using Wordloom.Engine.Core;

namespace Wordloom.WordLink;

/// <summary>
/// The revealed-letter map of the running Word Link board and the armed pick. Static on purpose: a
/// cell of either crossing word reaches the one owner, and a bought pick outlives its level.
/// </summary>
public sealed class GameState : Component
{
    /// <summary>The owning cell of every occupied grid cell; replaced whenever a level starts.</summary>
    public static Dictionary<Position, Cell> mainCells = [];

    /// <summary>A bought pick waits for the player's tap on a letter cell.</summary>
    public static bool enablePickBox;
}
