/*
 * Gives brackets and other neutrals a direction within one sequence of characters. The sequence is
 * chars, a list of paragraph indices, so positions such as open and close index chars, while
 * types, initial and codepoints are indexed through it. ResolveBrackets belongs before
 * ResolveNeutral: a bracket it sets to L or R then serves as a side for the neutrals around it,
 * and one it leaves as ON is settled with them. The start and end arguments give the direction
 * beyond the sequence's edges.
 */
namespace Wordloom.Engine.Text;

internal sealed partial class BidiParagraph
{
    private const int BracketStackSize = 63;

    // Paired brackets take one direction together, so "(2)" after an Arabic word stays whole.
    private void ResolveBrackets(ReadOnlySpan<int> chars, ReadOnlySpan<int> codepoints, BidiClass start, BidiClass embedding)
    {
        // Each pair uses two positions, so a slice as long as the sequence cannot overflow.
        var pairs = bracketPairs.AsSpan(0, chars.Length);
        int pairCount = FindPairs(chars, codepoints, pairs);
        // Pairs are found in the order of their closers, inner ones first. Sorting puts the
        // opener, held in the high 32 bits, in order: "([])" yields 1-2 and then 0-3, and is
        // handled as 0-3, 1-2. An inner pair can then see the direction its outer opener received.
        pairs[..pairCount].Sort();
        var opposite = embedding == BidiClass.L ? BidiClass.R : BidiClass.L;
        foreach (long pair in pairs[..pairCount])
        {
            int open = (int)(pair >> 32), close = (int)pair;
            bool hasEmbedding = false, hasOpposite = false;
            for (int p = open + 1; p < close; p++)
            {
                var direction = StrongDirection(types[chars[p]]);
                hasEmbedding |= direction == embedding;
                hasOpposite |= direction == opposite;
            }

            if (!hasEmbedding && !hasOpposite)
                continue;
            // With embedding R, the brackets in "abc (def)" become L, as L stands both inside and
            // before them. In "(def)" alone, with start R, they become R.
            var resolved = hasEmbedding || DirectionBefore(chars, open, start) != opposite ? embedding : opposite;
            SetBracket(chars, open, resolved);
            SetBracket(chars, close, resolved);
        }
    }

    private void SetBracket(ReadOnlySpan<int> chars, int position, BidiClass direction)
    {
        types[chars[position]] = direction;
        // Marks on a bracket follow its new direction. They are looked up in initial because types
        // may no longer say NSM.
        for (int p = position + 1; p < chars.Length && initial[chars[p]] == BidiClass.NSM; p++)
            types[chars[p]] = direction;
    }

    // Openers wait on a stack of 63; a closer pairs with the nearest opener it matches and drops
    // those above it. An opener that finds the stack full ends the search for the whole sequence.
    private int FindPairs(ReadOnlySpan<int> chars, ReadOnlySpan<int> codepoints, Span<long> pairs)
    {
        Span<int> openerAt = stackalloc int[BracketStackSize];
        Span<int> closerOf = stackalloc int[BracketStackSize];
        int depth = 0, count = 0;
        for (int p = 0; p < chars.Length; p++)
        {
            // A bracket under an override already has the type L or R and takes no part in
            // pairing.
            if (types[chars[p]] != BidiClass.ON)
                continue;
            int c = codepoints[chars[p]];
            int closer = BidiBrackets.PairOf(c, out bool opening);
            if (closer < 0)
                continue;
            if (opening)
            {
                // Pairs completed before this point are still returned.
                if (depth == BracketStackSize)
                    break;
                openerAt[depth] = p;
                // Both sides are compared in canonical form, so 0x2329 can be closed by 0x3009 as
                // well as by 0x232A.
                closerOf[depth++] = BidiBrackets.Canonical(closer);
                continue;
            }

            int canonical = BidiBrackets.Canonical(c);
            // In "([)]" the round closer matches at depth 0 and discards the square opener, so the
            // square closer finds nothing and stays unpaired. A closer without a match leaves the
            // stack as it was.
            for (int d = depth - 1; d >= 0; d--)
            {
                if (closerOf[d] != canonical)
                    continue;
                pairs[count++] = ((long)openerAt[d] << 32) | (uint)p;
                depth = d;
                break;
            }
        }

        return count;
    }

    private BidiClass DirectionBefore(ReadOnlySpan<int> chars, int position, BidiClass start)
    {
        // Brackets resolved earlier count here, as do numbers, which read as R.
        for (int p = position - 1; p >= 0; p--)
        {
            var direction = StrongDirection(types[chars[p]]);
            if (direction != BidiClass.ON)
                return direction;
        }

        return start;
    }

    // L for left-to-right text, R for right-to-left text and numbers, ON for anything neutral.
    private static BidiClass StrongDirection(BidiClass type) => type switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.AL or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => BidiClass.ON,
    };

    // Neutrals between two sides of one direction take it (numbers count as right to left), others the embedding's.
    private void ResolveNeutral(ReadOnlySpan<int> chars, BidiClass start, BidiClass end, BidiClass embedding)
    {
        int n = chars.Length;
        int p = 0;
        while (p < n)
        {
            if (!IsNeutral(types[chars[p]]))
            {
                p++;
                continue;
            }

            int stop = p;
            while (stop < n && IsNeutral(types[chars[stop]]))
                stop++;
            // In an L embedding, a space between R and EN has R on both sides and becomes R;
            // between R and L it becomes L.
            var before = p == 0 ? start : StrongDirection(types[chars[p - 1]]);
            var after = stop == n ? end : StrongDirection(types[chars[stop]]);
            var resolved = before == after ? before : embedding;
            for (int k = p; k < stop; k++)
                types[chars[k]] = resolved;
            p = stop;
        }
    }

    /// <summary>
    /// Isolate controls count as neutrals in the text around them, unless an override has already
    /// made them L or R.
    /// </summary>
    private static bool IsNeutral(BidiClass type) =>
        type is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON or BidiClass.PDI || IsIsolateInitiator(type);
}
