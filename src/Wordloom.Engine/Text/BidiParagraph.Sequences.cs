/*
 * Splits a paragraph into isolating run sequences and turns each one's types into levels.
 * CollectKept packs the indices of characters that are not removed, FindRuns cuts that list by
 * level, and BuildSequence chains runs across isolates. ResolveSequence then rewrites the shared
 * types array and writes resolved. The steps must run in that order, and each sequence must be
 * resolved before the next is built, because they share one buffer.
 */
namespace Wordloom.Engine.Text;

internal sealed partial class BidiParagraph
{
    private void CollectKept()
    {
        keptCount = 0;
        for (int i = 0; i < length; i++)
        {
            if (IsRemoved(initial[i]))
            {
                keptPosition[i] = -1;
                continue;
            }

            keptPosition[i] = keptCount;
            kept[keptCount++] = i;
        }
    }

    // Level runs: maximal stretches of kept characters at one level.
    private void FindRuns()
    {
        runCount = 0;
        for (int p = 0; p < keptCount; p++)
        {
            if (p == 0 || levels[kept[p]] != levels[kept[p - 1]])
                runStart[runCount++] = p;
            runOfPosition[p] = runCount - 1;
        }

        // A closing sentinel, so runStart[run + 1] is valid for the last run too; this is why
        // runStart has one slot more than the other arrays.
        runStart[runCount] = keptCount;
    }

    // An isolating run sequence: a level run, joined by the run of the matching PDI whenever it ends
    // on an isolate initiator, so the text around an isolate is resolved as if the isolate were one neutral.
    private int BuildSequence(int run)
    {
        int count = 0;
        while (true)
        {
            for (int p = runStart[run]; p < runStart[run + 1]; p++)
                sequence[count++] = kept[p];
            int last = sequence[count - 1];
            if (!IsIsolateInitiator(initial[last]) || matchingPdi[last] < 0)
                return count;
            // The matching PDI lies later in the text, so each jump moves forward and the loop
            // ends.
            run = runOfPosition[keptPosition[matchingPdi[last]]];
        }
    }

    private void ResolveSequence(ReadOnlySpan<int> codepoints, int count)
    {
        var chars = sequence.AsSpan(0, count);
        byte level = levels[chars[0]];
        int before = keptPosition[chars[0]] - 1;
        byte levelBefore = before >= 0 ? levels[kept[before]] : paragraphLevel;
        int last = chars[^1];
        int after = keptPosition[last] + 1;
        // An initiator can end the sequence only when it has no matching PDI, and then the
        // paragraph level stands in for what follows.
        byte levelAfter = IsIsolateInitiator(initial[last]) || after >= keptCount ? paragraphLevel : levels[kept[after]];
        // The higher of the two levels at the border decides by its parity: 0 before a level 1
        // sequence gives 1, so R.
        var start = (Math.Max(level, levelBefore) & 1) == 1 ? BidiClass.R : BidiClass.L;
        var end = (Math.Max(level, levelAfter) & 1) == 1 ? BidiClass.R : BidiClass.L;
        ResolveWeak(chars, start);
        var embedding = (level & 1) == 1 ? BidiClass.R : BidiClass.L;
        if (!codepoints.IsEmpty)
            ResolveBrackets(chars, codepoints, start, embedding);
        ResolveNeutral(chars, start, end, embedding);
        foreach (int i in chars)
            resolved[i] = ImplicitLevel(levels[i], types[i]);
    }

    private static byte ImplicitLevel(byte level, BidiClass type)
    {
        if ((level & 1) == 0)
            return type switch
            {
                BidiClass.R => (byte)(level + 1),
                BidiClass.AN or BidiClass.EN => (byte)(level + 2),
                _ => level,
            };
        return type is BidiClass.L or BidiClass.EN or BidiClass.AN ? (byte)(level + 1) : level;
    }

    // Separators and trailing spaces go back to the paragraph's level, so a line ends where it reads.
    private void ResetWhitespace()
    {
        // The extra pass at i == length treats the end of the text like a separator, so trailing
        // spaces are reset there as well.
        for (int i = 0; i <= length; i++)
        {
            if (i < length && initial[i] is not (BidiClass.S or BidiClass.B))
                continue;
            if (i < length)
                resolved[i] = paragraphLevel;
            for (int k = i - 1; k >= 0 && IsTrailingWhitespace(initial[k]); k--)
                resolved[k] = paragraphLevel;
        }
    }

    /// <summary>
    /// Callers pass initial types, since resolving has already overwritten the spaces in types.
    /// </summary>
    private static bool IsTrailingWhitespace(BidiClass type) =>
        type is BidiClass.WS or BidiClass.PDI || IsIsolateInitiator(type) || IsRemoved(type);
}
