using Wordloom.Engine.Storage;

namespace Wordloom.Core;

/// <summary>Word-search profile entry kept for profile compatibility; the game itself does not use it.</summary>
public static class PrefsWS
{
    public static int CurrentLevel
    {
        get => PersistentStore.Current.GetInt(PrefsKeys.WSCurrentLevel, 1);
        set => PersistentStore.Current.SetInt(PrefsKeys.WSCurrentLevel, value);
    }
}
