/*
 * Rewrites the classes of one stretch of text in place, one entry per character, until numbers and
 * neutrals have a direction. ResolveWeak settles marks, signs, separators and terminators and
 * turns the leftovers into ON; ResolveNeutral then gives each run of WS and ON a direction from
 * its two sides. ResolveWeak has to run first, because Direction would count a leftover separator
 * as right-to-left. The embedding argument, L or R, stands in for whatever lies beyond either end.
 */
namespace Wordloom.Engine.Text;

public static partial class BidiLine
{
    // Weak types: marks, number separators and terminators, European digits after Latin text.
    private static void ResolveWeak(Span<BidiClass> types, BidiClass embedding)
    {
        int n = types.Length;
        for (int i = 0; i < n; i++)
        {
            if (types[i] == BidiClass.NSM)
                types[i] = i == 0 ? embedding : types[i - 1];
        }

        // Only a single separator joins: in "1,2" the comma becomes EN, but in "1,,2" each comma
        // has another beside it and both end as ON.
        for (int i = 1; i < n - 1; i++)
        {
            var before = types[i - 1];
            var after = types[i + 1];
            if (types[i] is BidiClass.ES or BidiClass.CS && before == BidiClass.EN && after == BidiClass.EN)
                types[i] = BidiClass.EN;
            else if (types[i] == BidiClass.CS && before == BidiClass.AN && after == BidiClass.AN)
                types[i] = BidiClass.AN;
        }

        // A sign directly before a number belongs to it, so "+25" reads as one run.
        for (int i = 0; i < n - 1; i++)
        {
            // The scan runs forward, so only the nearest sign joins: in "++25" the first plus
            // still sees ES after it.
            if (types[i] == BidiClass.ES && types[i + 1] == BidiClass.EN)
                types[i] = BidiClass.EN;
        }

        // Runs after the signs have joined, so that in "$-5" the dollar sign already finds EN
        // beside it.
        TerminatorsJoinNumbers(types);
        for (int i = 0; i < n; i++)
        {
            if (types[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS)
                types[i] = BidiClass.ON;
        }

        // This pass comes last because the steps above look for EN. In "A 50%" the percent sign is
        // EN by now and turns into L together with the digits.
        var strong = embedding;
        for (int i = 0; i < n; i++)
        {
            if (types[i] is BidiClass.L or BidiClass.R)
                strong = types[i];
            else if (types[i] == BidiClass.EN && strong == BidiClass.L)
                types[i] = BidiClass.L;
        }
    }

    // A run of terminators ($, %, #, °) next to a European number becomes part of it.
    private static void TerminatorsJoinNumbers(Span<BidiClass> types)
    {
        int n = types.Length;
        int i = 0;
        while (i < n)
        {
            if (types[i] != BidiClass.ET)
            {
                i++;
                continue;
            }

            int end = i;
            while (end < n && types[end] == BidiClass.ET)
                end++;
            bool touchesNumber = (i > 0 && types[i - 1] == BidiClass.EN) || (end < n && types[end] == BidiClass.EN);
            if (touchesNumber)
                types[i..end].Fill(BidiClass.EN);
            i = end;
        }
    }

    // Neutrals between two sides of one direction take it (numbers count as right-to-left), others the paragraph's.
    private static void ResolveNeutral(Span<BidiClass> types, BidiClass embedding)
    {
        int n = types.Length;
        int i = 0;
        while (i < n)
        {
            if (types[i] is not (BidiClass.WS or BidiClass.ON))
            {
                i++;
                continue;
            }

            int end = i;
            while (end < n && types[end] is BidiClass.WS or BidiClass.ON)
                end++;
            var before = i == 0 ? embedding : Direction(types[i - 1]);
            var after = end == n ? embedding : Direction(types[end]);
            // With embedding R, a space between L and L becomes L, while one between L and EN has
            // unequal sides and becomes R.
            types[i..end].Fill(before == after ? before : embedding);
            i = end;
        }
    }

    private static BidiClass Direction(BidiClass type) => type == BidiClass.L ? BidiClass.L : BidiClass.R;
}
