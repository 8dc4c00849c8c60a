namespace Wordloom.WordSearch;

/// <summary>
/// A prefix tree of words, walked one letter at a time along a line of the grid, so every word that
/// starts at a cell is found in one walk however many words the tree holds.
/// </summary>
public sealed class WordTrie
{
    /// <summary>The node every walk starts from.</summary>
    public const int Root = 0;

    /// <summary>What <see cref="Step"/> returns when no word goes on with the letter.</summary>
    public const int None = -1;

    private readonly List<Dictionary<char, int>?> next = [null];
    private readonly List<bool> ends = [false];

    /// <summary>How many distinct words the tree holds.</summary>
    public int Count { get; private set; }

    /// <summary>Adds <paramref name="word"/>; an empty word adds nothing.</summary>
    public void Add(string word)
    {
        if (string.IsNullOrEmpty(word))
            return;
        var node = Root;
        foreach (var c in word)
        {
            var children = next[node] ??= [];
            if (!children.TryGetValue(c, out var child))
            {
                child = next.Count;
                next.Add(null);
                ends.Add(false);
                children.Add(c, child);
            }
            node = child;
        }
        if (!ends[node])
        {
            ends[node] = true;
            Count++;
        }
    }

    /// <summary>The node reached from <paramref name="node"/> by <paramref name="letter"/>, or <see cref="None"/>.</summary>
    public int Step(int node, char letter) =>
        node != None && next[node] is { } children && children.TryGetValue(letter, out var child) ? child : None;

    /// <summary>True when the letters walked to <paramref name="node"/> spell a whole word of the tree.</summary>
    public bool IsWord(int node) => node != None && ends[node];
}
