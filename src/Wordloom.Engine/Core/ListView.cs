namespace Wordloom.Engine.Core;

/// <summary>
/// A read-only view of a list that code walking it every frame can use with <c>foreach</c> without
/// allocating: its enumerator is the list's own struct, where <see cref="IReadOnlyList{T}"/> boxes one.
/// </summary>
public readonly struct ListView<T>
{
    private readonly List<T> items;

    internal ListView(List<T> items) => this.items = items;

    /// <summary>How many items the list holds.</summary>
    public int Count => items.Count;

    /// <summary>The item at <paramref name="index"/>.</summary>
    public T this[int index] => items[index];

    /// <summary>The list's own enumerator.</summary>
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
}
