/*
 * Walks the paragraph once and gives each character its embedding level, keeping a stack of the
 * embeddings, overrides and isolates that are open. It reads the classes in initial, writes
 * levels, and writes types only where an override is in force. Entry 0 of the stack holds the
 * paragraph level and is never popped. Openers that would go too deep are counted instead of
 * pushed, so that their closing controls can be matched to them and leave the real entries alone.
 */
namespace Wordloom.Engine.Text;

internal sealed partial class BidiParagraph
{
    // Embeddings, overrides and isolates set each character's level; overrides also set its type.
    private void ResolveExplicit()
    {
        // Each push raises the level by at least one and none may pass MaxDepth, so the entries,
        // counted from level 0, fit in this size. An override of ON means that none is in force.
        Span<byte> stackLevel = stackalloc byte[MaxDepth + 2];
        Span<BidiClass> stackOverride = stackalloc BidiClass[MaxDepth + 2];
        Span<bool> stackIsolate = stackalloc bool[MaxDepth + 2];
        int top = 0;
        stackLevel[0] = paragraphLevel;
        stackOverride[0] = BidiClass.ON;
        stackIsolate[0] = false;
        int overflowIsolates = 0, overflowEmbeddings = 0, validIsolates = 0;

        for (int i = 0; i < length; i++)
        {
            var type = initial[i];
            switch (type)
            {
                case BidiClass.RLE or BidiClass.LRE or BidiClass.RLO or BidiClass.LRO:
                    {
                        levels[i] = stackLevel[top];
                        bool rightToLeft = type is BidiClass.RLE or BidiClass.RLO;
                        // From level 0 this gives 1 for right-to-left and 2 for left-to-right;
                        // from level 1 it gives 3 and 2.
                        int next = NextLevel(stackLevel[top], rightToLeft);
                        // The counters are tested as well as the depth: a left-to-right step of
                        // two can fail where a later right-to-left step of one would fit, and
                        // pushing that inner one would make the closers pop the wrong entries.
                        if (next <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0)
                        {
                            top++;
                            stackLevel[top] = (byte)next;
                            stackOverride[top] = type switch
                            {
                                BidiClass.RLO => BidiClass.R,
                                BidiClass.LRO => BidiClass.L,
                                _ => BidiClass.ON,
                            };
                            stackIsolate[top] = false;
                        }
                        else if (overflowIsolates == 0)
                        {
                            // Inside an overflowed isolate nothing is counted, since the PDI that
                            // ends the isolate ends its embeddings too.
                            overflowEmbeddings++;
                        }

                        break;
                    }

                case BidiClass.RLI or BidiClass.LRI or BidiClass.FSI:
                    {
                        levels[i] = stackLevel[top];
                        if (stackOverride[top] != BidiClass.ON)
                            types[i] = stackOverride[top];
                        // An FSI without a matching PDI, marked by a negative entry, is judged on
                        // the text up to the end of the paragraph.
                        bool rightToLeft = type == BidiClass.RLI
                            || (type == BidiClass.FSI && FirstStrongLevel(i + 1, matchingPdi[i] < 0 ? length : matchingPdi[i], 0) == 1);
                        int next = NextLevel(stackLevel[top], rightToLeft);
                        if (next <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0)
                        {
                            validIsolates++;
                            top++;
                            stackLevel[top] = (byte)next;
                            stackOverride[top] = BidiClass.ON;
                            stackIsolate[top] = true;
                        }
                        else
                        {
                            overflowIsolates++;
                        }

                        break;
                    }

                case BidiClass.PDI:
                    if (overflowIsolates > 0)
                    {
                        overflowIsolates--;
                    }
                    else if (validIsolates > 0)
                    {
                        overflowEmbeddings = 0;
                        // Embeddings left open inside the isolate are dropped with it. The loop
                        // needs validIsolates above zero, which guarantees an isolate entry to
                        // stop at. After RLI LRE at level 0 the PDI pops both entries and gets
                        // level 0, the same as its RLI.
                        while (!stackIsolate[top])
                            top--;
                        top--;
                        validIsolates--;
                    }

                    levels[i] = stackLevel[top];
                    if (stackOverride[top] != BidiClass.ON)
                        types[i] = stackOverride[top];
                    break;

                case BidiClass.PDF:
                    // A PDF first cancels an overflowed embedding. Otherwise it pops only when an
                    // embedding or override is on top, so it cannot reach through an isolate to
                    // close something opened outside it.
                    if (overflowIsolates == 0 && overflowEmbeddings > 0)
                        overflowEmbeddings--;
                    else if (overflowIsolates == 0 && !stackIsolate[top] && top >= 1)
                        top--;

                    levels[i] = stackLevel[top];
                    break;

                case BidiClass.B:
                    levels[i] = paragraphLevel;
                    break;

                // Takes the level but not the override, so its type stays BN.
                case BidiClass.BN:
                    levels[i] = stackLevel[top];
                    break;

                default:
                    levels[i] = stackLevel[top];
                    if (stackOverride[top] != BidiClass.ON)
                        types[i] = stackOverride[top];
                    break;
            }
        }
    }

    // The least odd (right to left) or even (left to right) level above the current one.
    private static int NextLevel(byte current, bool rightToLeft) => rightToLeft ? (current + 1) | 1 : (current + 2) & ~1;
}
