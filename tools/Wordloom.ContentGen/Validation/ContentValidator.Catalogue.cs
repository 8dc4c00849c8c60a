/*
 * Checks the group files, which decide how many levels the other checks expect. CheckCatalogue
 * counts them by file name, checks their numbering and hands each number to CheckGroup; Run
 * multiplies the count it returns into the levels of each language. CheckGroup loads a group
 * through the game's loader and compares it with values worked out from the group number alone.
 */
using System.Globalization;
using Wordloom.ContentGen.Assets;
using Wordloom.Core;

namespace Wordloom.ContentGen.Validation;

// The group catalogues: numbering from 1, the level offset and the alternation of the modes.
internal sealed partial class ContentValidator
{
    /// <returns>The number of groups, which fixes how many levels each language needs.</returns>
    private int CheckCatalogue()
    {
        var folder = Path.Combine(contentRoot, "GroupData");
        var count = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).Count(f => groupFile.IsMatch(Path.GetFileName(f)))
            : 0;
        if (count < MinGroups)
            report.Add("GroupData", $"{count} group catalogues; the game ships at least {MinGroups}");
        // The count is also the highest number expected: 11 files numbered 1 to 10 and 12 give "11
        // missing" and "12 beyond". With fewer files than MinGroups, the absent ones up to
        // MinGroups are named.
        CheckNumbering("GroupData", groupFile, Math.Max(count, MinGroups), "Group_");
        for (var g = 1; g <= count; g++)
            CheckGroup(g);
        return Math.Max(count, MinGroups);
    }

    private void CheckGroup(int g)
    {
        var path = ResourcePaths.Group(g);
        var data = Utils.LoadGroupData(g);
        TakeLog(path);
        report.AssetsChecked++;
        if (data?.groupsDatas == null)
        {
            report.Add(path, "does not load as a GameData with a groupsDatas record");
            return;
        }
        var group = data.groupsDatas;
        if (group.groupNum != GroupCatalogue.PositionsInGroup * (g - 1))
            report.Add(path, $"groupNum is {group.groupNum}, must be {GroupCatalogue.PositionsInGroup * (g - 1)} (10 x (group - 1))");
        var levels = group.levelsDatas ?? [];
        if (levels.Length != GroupCatalogue.PositionsInGroup)
            report.Add(path, $"{levels.Length} levels, the selection screen expects {GroupCatalogue.PositionsInGroup}");
        // A wrong length is reported above, so only positions that exist and belong to the group
        // are compared.
        for (var p = 1; p <= Math.Min(levels.Length, GroupCatalogue.PositionsInGroup); p++)
        {
            var level = levels[p - 1];
            // Odd positions hold Word Link and even ones word search, starting with Word Link at
            // position 1.
            var type = p % 2 == 1 ? LevelType.WordLink : LevelType.WordSearch;
            var number = GroupCatalogue.LevelNumber(g, p);
            if (level == null || level.levelType != type || level.levelNum != number)
            {
                var found = level == null ? "nothing" : $"{level.levelType} {level.levelNum.ToString(CultureInfo.InvariantCulture)}";
                report.Add(path, $"position {p} holds {found}, must be {type} {number}");
            }
        }
    }
}
