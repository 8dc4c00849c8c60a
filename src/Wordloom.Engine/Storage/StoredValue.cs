namespace Wordloom.Engine.Storage;

/// <summary>One value of a key-value store as held in memory: an integer or a string, never both.</summary>
internal readonly record struct StoredValue(bool IsInt, int Int, string? Text)
{
    /// <summary>How log lines name an integer value.</summary>
    public const string IntKindName = "an integer";

    /// <summary>How log lines name a string value.</summary>
    public const string StringKindName = "a string";

    /// <summary>An integer value.</summary>
    public static StoredValue Of(int value) => new(true, value, null);

    /// <summary>A string value.</summary>
    public static StoredValue Of(string value) => new(false, 0, value);
}
