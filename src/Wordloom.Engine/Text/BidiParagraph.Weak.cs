/*
 * Rewrites the types of one isolating run sequence in place so that marks, separators and
 * terminators end up as strong, number or neutral types. Each pass reads what earlier passes left,
 * so their order matters. Positions in chars are neighbours in the sequence, which may lie far
 * apart in the paragraph when an isolate sits between them.
 */
namespace Wordloom.Engine.Text;

internal sealed partial class BidiParagraph
{
    // Marks, digits, number separators and terminators, in the algorithm's order (W1 to W7).
    private void ResolveWeak(ReadOnlySpan<int> chars, BidiClass start)
    {
        int n = chars.Length;
        for (int p = 0; p < n; p++)
        {
            if (types[chars[p]] != BidiClass.NSM)
                continue;
            if (p == 0)
                types[chars[p]] = start;
            else
                types[chars[p]] = IsIsolateInitiator(initial[chars[p - 1]]) || initial[chars[p - 1]] == BidiClass.PDI
                    ? BidiClass.ON
                    : types[chars[p - 1]];
        }

        // European digits after an Arabic letter are Arabic numbers; Arabic letters are then plain right to left.
        var strong = start;
        for (int p = 0; p < n; p++)
        {
            var type = types[chars[p]];
            if (type is BidiClass.L or BidiClass.R or BidiClass.AL)
                strong = type;
            else if (type == BidiClass.EN && strong == BidiClass.AL)
                types[chars[p]] = BidiClass.AN;
        }

        // This waits until the digits are done, because that pass must still tell AL from R.
        for (int p = 0; p < n; p++)
        {
            if (types[chars[p]] == BidiClass.AL)
                types[chars[p]] = BidiClass.R;
        }

        // The first and last positions are skipped because a separator needs a number on both
        // sides. In 1+2 the plus becomes EN; a comma between two numbers joins only if both have
        // the same type.
        for (int p = 1; p < n - 1; p++)
        {
            var type = types[chars[p]];
            var before = types[chars[p - 1]];
            var after = types[chars[p + 1]];
            if (type == BidiClass.ES && before == BidiClass.EN && after == BidiClass.EN)
                types[chars[p]] = BidiClass.EN;
            else if (type == BidiClass.CS && before == after && before is BidiClass.EN or BidiClass.AN)
                types[chars[p]] = before;
        }

        TerminatorsJoinNumbers(chars);
        for (int p = 0; p < n; p++)
        {
            if (types[chars[p]] is BidiClass.ES or BidiClass.ET or BidiClass.CS)
                types[chars[p]] = BidiClass.ON;
        }

        // Starts again from the sequence's start, as AL no longer occurs. Digits after L become L
        // and so stay at level 0 in level 0 text, while digits after R remain EN and rise to 2.
        strong = start;
        for (int p = 0; p < n; p++)
        {
            var type = types[chars[p]];
            if (type is BidiClass.L or BidiClass.R)
                strong = type;
            else if (type == BidiClass.EN && strong == BidiClass.L)
                types[chars[p]] = BidiClass.L;
        }
    }

    // A run of terminators ($, %, #, °) touching a European number becomes part of it.
    private void TerminatorsJoinNumbers(ReadOnlySpan<int> chars)
    {
        int n = chars.Length;
        int p = 0;
        while (p < n)
        {
            if (types[chars[p]] != BidiClass.ET)
            {
                p++;
                continue;
            }

            int end = p;
            while (end < n && types[chars[end]] == BidiClass.ET)
                end++;
            // A number on either side is enough, so both signs in $12% become EN.
            bool touchesNumber = (p > 0 && types[chars[p - 1]] == BidiClass.EN) || (end < n && types[chars[end]] == BidiClass.EN);
            if (touchesNumber)
            {
                for (int k = p; k < end; k++)
                    types[chars[k]] = BidiClass.EN;
            }

            p = end;
        }
    }
}
