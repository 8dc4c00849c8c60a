using System.Globalization;
using Wordloom.Engine.Platform;

namespace Wordloom.Core;

// List and string conversions shared by the profile and the screens.
public static partial class Utils
{
    /// <summary>Every element's text in enumeration order, <paramref name="split"/> between neighbours.</summary>
    public static string BuildStringFromCollection<T>(IEnumerable<T> values, char split)
    {
        var items = values as IReadOnlyCollection<T> ?? [.. values];
        var text = new System.Text.StringBuilder();
        var count = 0;
        foreach (var item in items)
        {
            count++;
            // Invariant so that numbers written into the profile never depend on the player's culture.
            text.Append(Convert.ToString(item, CultureInfo.InvariantCulture));
            if (count != items.Count)
                text.Append(split);
        }
        return text.ToString();
    }

    /// <summary>
    /// The pieces of <paramref name="values"/> between <paramref name="split"/> characters, empty
    /// pieces skipped, each converted to <typeparamref name="T"/>. An integer piece must be plain
    /// decimal digits with an optional sign; anything else throws <see cref="FormatException"/>.
    /// </summary>
    public static List<T> BuildListFromString<T>(string? values, char split)
    {
        var list = new List<T>();
        if (string.IsNullOrEmpty(values))
            return list;
        foreach (var piece in values.Split(split))
        {
            if (piece.Length == 0)
                continue;
            list.Add(ConvertPiece<T>(piece));
        }
        return list;
    }

    /// <summary>One element of <paramref name="arr"/>, chosen uniformly by the shared random source.</summary>
    public static T GetRandom<T>(T[] arr) => arr[Rng.Range(0, arr.Length)];

    private static T ConvertPiece<T>(string piece)
    {
        if (typeof(T) == typeof(string))
            return (T)(object)piece;
        if (typeof(T) == typeof(int))
            return (T)(object)int.Parse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return (T)System.Convert.ChangeType(piece, typeof(T), CultureInfo.InvariantCulture);
    }
}
