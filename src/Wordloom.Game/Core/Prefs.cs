using Wordloom.Engine.Storage;

namespace Wordloom.Core;

/// <summary>
/// Typed accessors of the player's profile. Nothing is cached: every call goes to the store,
/// so a write is seen by the next read wherever it came from.
/// </summary>
public static partial class Prefs
{
    private static IKeyValueStore Store => PersistentStore.Current;

    public static int Coins
    {
        get => Store.GetInt(PrefsKeys.Coins, 100);
        set => Store.SetInt(PrefsKeys.Coins, value);
    }

    public static int Music
    {
        get => Store.GetInt(PrefsKeys.Music, 1);
        set => Store.SetInt(PrefsKeys.Music, value);
    }

    public static int Sound
    {
        get => Store.GetInt(PrefsKeys.Sound, 1);
        set => Store.SetInt(PrefsKeys.Sound, value);
    }

    public static int SpinNum
    {
        get => Store.GetInt(PrefsKeys.SpinNum, 0);
        set => Store.SetInt(PrefsKeys.SpinNum, value);
    }

    /// <summary>The chosen language, "english" before one is written. Keys use the raw tag instead.</summary>
    public static string Language
    {
        get => Store.GetString(PrefsKeys.Language, "english");
        set => Store.SetString(PrefsKeys.Language, value);
    }

    public static int ExtraProgress
    {
        get => Store.GetInt(PrefsKeys.ExtraProgress, 0);
        set => Store.SetInt(PrefsKeys.ExtraProgress, value);
    }

    public static int TotalExtraAdded
    {
        get => Store.GetInt(PrefsKeys.TotalExtraAdded, 0);
        set => Store.SetInt(PrefsKeys.TotalExtraAdded, value);
    }

    public static void SetCoins(int value) => Coins += value;

    /// <summary>
    /// Runs <paramref name="writes"/> as one transaction of the profile: a payment and what it bought,
    /// or a solved level and its reward, are saved together or not at all, whenever the game stops.
    /// </summary>
    public static void Atomically(Action writes) => Store.Atomically(writes);
}
