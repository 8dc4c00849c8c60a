/*
 * Reads UnicodeData.txt and BidiBrackets.txt into two dictionaries keyed by code point, as a
 * reference to hold the engine's own tables against. Load fills both before it returns the object,
 * and the queries only read them. IsSupported then compares one character's entries with
 * BidiClassifier and BidiBrackets.
 */
using System.Globalization;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.Text;

/// <summary>The bidirectional class and bracket pairing of every assigned character, read from Unicode's data files.</summary>
internal sealed class UnicodeReference
{
    private readonly Dictionary<int, BidiClass> classes = [];
    private readonly Dictionary<int, (int Pair, bool Opening)> brackets = [];

    public static UnicodeReference Load(string folder)
    {
        var reference = new UnicodeReference();
        int rangeStart = -1;
        foreach (var line in File.ReadLines(Path.Combine(folder, "UnicodeData.txt")))
        {
            var fields = line.Split(';');
            int c = Hex(fields[0]);
            // Parses the short class name directly, so the members of BidiClass must be spelled as
            // in the data file; an unknown name throws.
            var type = Enum.Parse<BidiClass>(fields[4]);
            // Large blocks are listed only by their first and last characters. The First line just
            // stores its start, and the Last line fills the whole range, both ends included.
            if (fields[1].EndsWith(", First>", StringComparison.Ordinal))
            {
                rangeStart = c;
                continue;
            }

            for (int k = fields[1].EndsWith(", Last>", StringComparison.Ordinal) ? rangeStart : c; k <= c; k++)
                reference.classes[k] = type;
        }

        foreach (var raw in File.ReadLines(Path.Combine(folder, "BidiBrackets.txt")))
        {
            // Cuts off the trailing remark; blank and remark-only lines then have fewer than three
            // fields and are skipped.
            var fields = raw.Split('#')[0].Split(';');
            if (fields.Length < 3)
                continue;
            reference.brackets[Hex(fields[0])] = (Hex(fields[1]), fields[2].Trim() == "o");
        }

        return reference;
    }

    public bool IsAssigned(int c) => classes.ContainsKey(c);

    public BidiClass? ClassOf(int c) => classes.TryGetValue(c, out var type) ? type : null;

    /// <summary>True when the game's classifier gives the character Unicode's class and bracket pairing.</summary>
    public bool IsSupported(int c)
    {
        if (ClassOf(c) != BidiClassifier.Classify(c))
            return false;
        int ours = BidiBrackets.PairOf(c, out bool opening);
        if (!brackets.TryGetValue(c, out var theirs))
            return ours < 0;
        // PairOf must give the closing bracket from either side: for "(" it returns ")" with
        // opening true, and for ")" it returns ")" itself with opening false. A character that is
        // no bracket must give a negative value.
        return opening == theirs.Opening && ours == (opening ? theirs.Pair : c);
    }

    private static int Hex(string text) => int.Parse(text.Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
