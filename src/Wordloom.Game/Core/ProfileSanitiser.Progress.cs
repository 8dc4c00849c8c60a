namespace Wordloom.Core;

// The progression of one language: the furthest level (group, position, overall number), the level
// being played, and the progress recorded per group.
public static partial class ProfileSanitiser
{
    private const int LevelsPerGroup = 10;

    private static void RepairProgress(ProfileRepairs r, string tag, int groups)
    {
        var pairs = Const.PUZZLE_IN_GROUP;
        var ugKey = PrefsKeys.UnlockedGroupOf(tag);
        var ulKey = PrefsKeys.UnlockedLevelOf(tag);
        var llKey = PrefsKeys.LastLevelOf(tag);
        var ug0 = r.ReadInt(ugKey, 1, "the furthest group");
        var ul0 = r.ReadInt(ulKey, 1, "the furthest level in its group");
        var ll0 = r.ReadInt(llKey, 1, "the furthest level");
        var (ug, ul, ll) = (ug0, ul0, ll0);

        // The win dialog advances the three counters one write at a time. Past a group's tenth level a
        // stop between those writes (a kill, a power cut) leaves the position at 11, or already back at
        // 1 in the old group, with the overall number still at that tenth level: the advance is finished.
        if (ug >= 1 && ug <= groups && (ul == LevelsPerGroup + 1 || ul == 1) && ll == Overall(ug, LevelsPerGroup))
            (ug, ul, ll) = (ug + 1, 1, ll + 1);

        // Finishing the last level of the last group leaves the counters one group past the catalogue.
        var pairOk = (ug >= 1 && ug <= groups && ul >= 1 && ul <= LevelsPerGroup) || (ug == groups + 1 && ul == 1);
        var lastOk = ll >= 1 && ll <= (LevelsPerGroup * groups) + 1;
        if (!pairOk || ll != Overall(ug, ul))
        {
            if (pairOk)
            {
                ll = Overall(ug, ul);
            }
            else if (lastOk)
            {
                ug = ((ll - 1) / LevelsPerGroup) + 1;
                ul = ((ll - 1) % LevelsPerGroup) + 1;
            }
            else
            {
                ug = Math.Clamp(ug, 1, groups);
                ul = Math.Clamp(ul, 1, LevelsPerGroup);
                ll = Overall(ug, ul);
            }
        }
        var agreement = $"disagreed with the other progression counters (group {ug0}, level {ul0}, overall {ll0})";
        if (ug != ug0)
            r.Fix(ugKey, ug, "the furthest group", agreement);
        if (ul != ul0)
            r.Fix(ulKey, ul, "the furthest level in its group", agreement);
        if (ll != ll0)
            r.Fix(llKey, ll, "the furthest level", agreement);

        for (var g = 1; g <= groups + 1; g++)
            r.Clamp(PrefsKeys.GroupProgressOf(tag, g), 0, 0, LevelsPerGroup, "the progress of a group");

        var cgKey = PrefsKeys.CurrentGroupOf(tag);
        var clKey = PrefsKeys.CurrentLevelOf(tag);
        var wlKey = PrefsKeys.CurrentLevelWLOf(tag);
        var wsKey = PrefsKeys.CurrentLevelWSOf(tag);
        var cg0 = r.ReadInt(cgKey, 1, "the group being played");
        var cl0 = r.ReadInt(clKey, 1, "the level being played in its group");
        var wl0 = r.ReadInt(wlKey, 1, "the Word Link level being played");
        var ws0 = r.ReadInt(wsKey, 1, "the Word Search level being played");
        var (cg, cl, wl, ws) = (cg0, cl0, wl0, ws0);
        var modeLevels = groups * pairs;

        if (cl == LevelsPerGroup + 1)
        {
            // Next after a group's tenth level counts on to 11: the level played is the first of the
            // group that holds the Word Link level Next chose.
            cl = 1;
            if (wl >= 1 && wl <= modeLevels && ((wl - 1) / pairs) + 1 == cg + 1)
                cg++;
        }
        else if (cl < 1 || cl > LevelsPerGroup)
        {
            cl = Math.Clamp(cl, 1, LevelsPerGroup);
        }
        if (!((cg >= 1 && cg <= groups) || cg == ug))
            cg = Math.Clamp(ug, 1, groups);

        // A mode level beyond the catalogue becomes the one the current group and position name. Next
        // after the last word search level counts the Word Link level one past the catalogue on its way
        // to the level screen, which sets a real one before any level opens; that one is left alone.
        var named = Math.Clamp((pairs * (cg - 1)) + ((cl + 1) / 2), 1, modeLevels);
        if (wl < 1 || wl > modeLevels + 1)
            wl = named;
        if (ws < 1 || ws > modeLevels)
            ws = named;

        if (cl != cl0)
            r.Fix(clKey, cl, "the level being played in its group", $"held {cl0}, outside 1 to {LevelsPerGroup}");
        if (cg != cg0)
            r.Fix(cgKey, cg, "the group being played", $"held {cg0}, which does not hold the level being played");
        if (wl != wl0)
            r.Fix(wlKey, wl, "the Word Link level being played", $"held {wl0}, outside 1 to {modeLevels + 1}");
        if (ws != ws0)
            r.Fix(wsKey, ws, "the Word Search level being played", $"held {ws0}, outside 1 to {modeLevels}");
    }

    private static int Overall(int group, int position) => (LevelsPerGroup * (group - 1)) + position;
}
