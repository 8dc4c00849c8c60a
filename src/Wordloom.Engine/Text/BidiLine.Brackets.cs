namespace Wordloom.Engine.Text;

public static partial class BidiLine
{
    private const int MaxBracketPairs = 32;

    // Paired brackets take one direction together, so "(2)" after an Arabic word stays whole: the
    // direction of the paragraph when it occurs inside, otherwise the opposite one when it occurs
    // inside and also before the pair. Up to 32 pairs per paragraph; more are left to the neutral rule.
    private static void ResolveBrackets(ReadOnlySpan<int> codepoints, Span<BidiClass> types, BidiClass embedding)
    {
        Span<long> pairs = stackalloc long[MaxBracketPairs];
        int pairCount = FindPairs(codepoints, types, pairs);
        pairs[..pairCount].Sort();
        var opposite = embedding == BidiClass.L ? BidiClass.R : BidiClass.L;
        foreach (long pair in pairs[..pairCount])
        {
            int open = (int)(pair >> 32), close = (int)pair;
            bool hasEmbedding = false, hasOpposite = false;
            for (int k = open + 1; k < close; k++)
            {
                var direction = StrongDirection(types[k]);
                hasEmbedding |= direction == embedding;
                hasOpposite |= direction == opposite;
            }

            if (!hasEmbedding && !hasOpposite)
                continue;
            var resolved = hasEmbedding || DirectionBefore(types, open, embedding) != opposite ? embedding : opposite;
            types[open] = types[close] = resolved;
        }
    }

    private static int FindPairs(ReadOnlySpan<int> codepoints, ReadOnlySpan<BidiClass> types, Span<long> pairs)
    {
        Span<int> openers = stackalloc int[MaxBracketPairs];
        int depth = 0, count = 0;
        for (int i = 0; i < codepoints.Length && count < pairs.Length; i++)
        {
            if (types[i] != BidiClass.ON)
                continue;
            int c = codepoints[i];
            if (c is '(' or '[' or '{')
            {
                if (depth == openers.Length)
                    break;
                openers[depth++] = i;
            }
            else if (c is ')' or ']' or '}')
            {
                for (int d = depth - 1; d >= 0; d--)
                {
                    if (BidiClassifier.Mirror(codepoints[openers[d]]) != c)
                        continue;
                    pairs[count++] = ((long)openers[d] << 32) | (uint)i;
                    depth = d;
                    break;
                }
            }
        }

        return count;
    }

    private static BidiClass DirectionBefore(ReadOnlySpan<BidiClass> types, int index, BidiClass embedding)
    {
        for (int k = index - 1; k >= 0; k--)
        {
            var direction = StrongDirection(types[k]);
            if (direction is BidiClass.L or BidiClass.R)
                return direction;
        }

        return embedding;
    }

    // L for Latin, R for right-to-left text and numbers, ON for anything neutral.
    private static BidiClass StrongDirection(BidiClass type) => type switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => BidiClass.ON,
    };
}
