using System.Globalization;
using Wordloom.Engine.Storage;

namespace Wordloom.Tests.Reliability;

/// <summary>Every key of an in-memory profile with its value as text ("i:" before an integer), read without wrong-kind warnings.</summary>
internal static class ProfileSnapshot
{
    public static Dictionary<string, string> Of(MemoryKeyValueStore store) =>
        store.Keys.ToDictionary(k => k, k => Value(store, k), StringComparer.Ordinal);

    private static string Value(MemoryKeyValueStore store, string key)
    {
        var a = store.GetInt(key, int.MinValue);
        if (a != int.MinValue || store.GetInt(key, int.MaxValue) != int.MaxValue)
            return "i:" + a.ToString(CultureInfo.InvariantCulture);
        return store.GetString(key);
    }
}
