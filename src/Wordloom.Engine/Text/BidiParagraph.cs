namespace Wordloom.Engine.Text;

/// <summary>
/// The Unicode bidirectional algorithm for one paragraph on one line: explicit embeddings, overrides
/// and isolates, weak and neutral types, paired brackets and the implicit levels, then the reset of
/// trailing whitespace. One instance per thread keeps its work arrays between calls, so ordering a
/// label allocates nothing once the arrays have grown to the longest paragraph seen.
/// </summary>
internal sealed partial class BidiParagraph
{
    /// <summary>The deepest embedding level the algorithm allows.</summary>
    public const int MaxDepth = 125;

    [ThreadStatic]
    private static BidiParagraph? perThread;

    private BidiClass[] initial = [];
    private BidiClass[] types = [];
    private byte[] levels = [];
    private byte[] resolved = [];
    private int[] matchingPdi = [];
    private bool[] pdiMatched = [];
    private int[] kept = [];
    private int[] keptPosition = [];
    private int[] runStart = [];
    private int[] runOfPosition = [];
    private int[] sequence = [];
    private long[] bracketPairs = [];
    private int length;
    private int keptCount;
    private int runCount;
    private byte paragraphLevel;

    /// <summary>This thread's reusable instance: its buffers grow once and serve every later paragraph of the thread.</summary>
    public static BidiParagraph ForThisThread => perThread ??= new BidiParagraph();

    /// <summary>
    /// Resolves the level of every character; characters the algorithm leaves out (embedding controls,
    /// joiners) take the level of the character before them.
    /// </summary>
    /// <param name="classes">The bidirectional type of each character.</param>
    /// <param name="codepoints">The characters, for bracket pairing; empty when no character is a bracket.</param>
    /// <param name="direction">0 left to right, 1 right to left, -1 from the first strong letter.</param>
    /// <param name="output">Receives one level per character.</param>
    /// <returns>The paragraph's level.</returns>
    public byte Resolve(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<int> codepoints, int direction, Span<byte> output)
    {
        Prepare(classes);
        FindMatchingIsolates();
        paragraphLevel = direction >= 0 ? (byte)direction : FirstStrongLevel(0, length, fallback: 0);
        ResolveExplicit();
        levels.AsSpan(0, length).CopyTo(resolved);
        CollectKept();
        FindRuns();
        for (int r = 0; r < runCount; r++)
        {
            int first = kept[runStart[r]];
            if (initial[first] == BidiClass.PDI && pdiMatched[first])
                continue; // it continues the sequence that its isolate initiator started
            int count = BuildSequence(r);
            ResolveSequence(codepoints, count);
        }

        for (int i = 0; i < length; i++)
        {
            if (IsRemoved(initial[i]))
                resolved[i] = i == 0 ? paragraphLevel : resolved[i - 1];
        }

        ResetWhitespace();

        resolved.AsSpan(0, length).CopyTo(output);
        return paragraphLevel;
    }

    /// <summary>True for the characters rule X9 takes out: embedding controls and boundary neutrals.</summary>
    public static bool IsRemoved(BidiClass type) =>
        type is BidiClass.LRE or BidiClass.RLE or BidiClass.LRO or BidiClass.RLO or BidiClass.PDF or BidiClass.BN;

    private static bool IsIsolateInitiator(BidiClass type) => type is BidiClass.LRI or BidiClass.RLI or BidiClass.FSI;

    private void Prepare(ReadOnlySpan<BidiClass> classes)
    {
        length = classes.Length;
        if (initial.Length < length)
        {
            int size = Math.Max(length, initial.Length * 2);
            initial = new BidiClass[size];
            types = new BidiClass[size];
            levels = new byte[size];
            resolved = new byte[size];
            matchingPdi = new int[size];
            pdiMatched = new bool[size];
            kept = new int[size];
            keptPosition = new int[size];
            runStart = new int[size + 1];
            runOfPosition = new int[size];
            sequence = new int[size];
            bracketPairs = new long[size];
        }

        classes.CopyTo(initial);
        classes.CopyTo(types);
    }

    // Each isolate initiator matches the first later PDI at its own isolate depth.
    private void FindMatchingIsolates()
    {
        Span<int> open = length <= 256 ? stackalloc int[length] : new int[length];
        int depth = 0;
        for (int i = 0; i < length; i++)
        {
            matchingPdi[i] = -1;
            pdiMatched[i] = false;
            var type = initial[i];
            if (IsIsolateInitiator(type))
            {
                open[depth++] = i;
            }
            else if (type == BidiClass.PDI && depth > 0)
            {
                int opener = open[--depth];
                matchingPdi[opener] = i;
                pdiMatched[i] = true;
            }
        }
    }

    // The level given by the first strong letter in [start, end), skipping isolated text.
    private byte FirstStrongLevel(int start, int end, byte fallback)
    {
        for (int i = start; i < end; i++)
        {
            var type = initial[i];
            if (type == BidiClass.L)
                return 0;
            if (type is BidiClass.R or BidiClass.AL)
                return 1;
            if (IsIsolateInitiator(type))
            {
                if (matchingPdi[i] < 0)
                    break;
                i = matchingPdi[i];
            }
        }

        return fallback;
    }
}
