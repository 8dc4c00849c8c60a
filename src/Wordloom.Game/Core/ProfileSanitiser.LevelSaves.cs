using System.Globalization;

namespace Wordloom.Core;

// Saved in-level state whose shape can be judged without the level itself: the wheel's letter order
// must be a permutation, and a word is found at most once.
public static partial class ProfileSanitiser
{
    private static void RepairLevelSaves(ProfileRepairs r, string tag, int groups)
    {
        for (var level = 1; level <= groups * Const.PUZZLE_IN_GROUP; level++)
        {
            RepairWheelOrder(r, "pan_word_indexes_v2_" + tag + PrefsKeys.Num(level));
            RepairFoundWords(r, "WSGameWordFound_" + tag + PrefsKeys.Num(level));
        }
    }

    // Every slot of the wheel appears once: a repeat or a slot past the end would place a letter nowhere.
    private static void RepairWheelOrder(ProfileRepairs r, string key)
    {
        if (!r.Store.HasKey(key))
            return;
        var text = r.Store.GetString(key);
        var pieces = text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        var seen = new HashSet<int>();
        foreach (var piece in pieces)
        {
            if (!int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var slot) || slot >= pieces.Length || !seen.Add(slot))
            {
                r.Drop(key, "the letter order of a wheel", $"held \"{ProfileRepairs.Shown(text)}\", not an order of its letters");
                return;
            }
        }
    }

    // A word listed twice would count twice towards the board's total, which then never matches.
    private static void RepairFoundWords(ProfileRepairs r, string key)
    {
        if (!r.Store.HasKey(key))
            return;
        var text = r.Store.GetString(key);
        var words = text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        var distinct = words.Distinct(StringComparer.Ordinal).ToArray();
        if (distinct.Length != words.Length)
            r.FixText(key, string.Join('|', distinct), "the words found in a word search", "listed a word more than once");
    }
}
