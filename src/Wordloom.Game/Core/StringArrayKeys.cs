namespace Wordloom.Core;

/// <summary>
/// The keys of one string array in the profile (its count and its elements, as <see cref="Prefs.SetStringArray"/>
/// writes them), made once and kept by whoever saves the array again and again: a level's extra words are
/// saved at every find, and keys made at each save were garbage.
/// </summary>
public sealed class StringArrayKeys(string key)
{
    private readonly List<string> elements = [];

    /// <summary>The array's own key.</summary>
    public string Key { get; } = key;

    /// <summary>The key of the element count.</summary>
    public string Count { get; } = PrefsKeys.ArrayCount(key);

    /// <summary>The key of element <paramref name="index"/>, made the first time it is asked for.</summary>
    public string Element(int index)
    {
        while (elements.Count <= index)
            elements.Add(PrefsKeys.ArrayElement(Key, elements.Count));
        return elements[index];
    }

    /// <summary>Makes the keys of the first <paramref name="count"/> elements ahead of the saves that need them.</summary>
    public void Prepare(int count)
    {
        if (count > 0)
            Element(count - 1);
    }
}
