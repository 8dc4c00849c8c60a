namespace Wordloom.Core;

// How far the shipped catalogue reaches, whatever its size.
public static partial class Utils
{
    /// <summary>Levels of each mode the shipped groups hold (the last Word Link and Word Search level number).</summary>
    public static int LevelsPerMode() => ProfileSanitiser.CountGroups() * Const.PUZZLE_IN_GROUP;
}
