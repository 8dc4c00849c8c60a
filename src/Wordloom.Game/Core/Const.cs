namespace Wordloom.Core;

/// <summary>Named constants shared by the boards and the catalogue.</summary>
public static class Const
{
    /// <summary>Gap between Word Link cells as a fraction of the cell size.</summary>
    public const float CELL_GAP_COEF = 0.08f;
    public const float COL_GAP_COEF = 0.4f;
    public const float ZOOM_IN_SCALE = 0.9f;
    public const float TIME_SHOW_CELL = 0.01f;

    /// <summary>Groups in the whole catalogue.</summary>
    public const int TOTAL_GROUP = 420;

    /// <summary>Word Link / Word Search pairs per group.</summary>
    public const int PUZZLE_IN_GROUP = 5;
}
