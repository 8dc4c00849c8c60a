namespace Wordloom.Core;

// What the player has paid for and not yet received: kept in the profile so a stop in between loses nothing.
public static partial class Prefs
{
    /// <summary>A bought pick that waits for the player's tap on a letter; it outlives its level and a restart.</summary>
    public static bool PickBoxArmed
    {
        get => GetFlag(PrefsKeys.PickBoxArmed);
        set => SetFlag(PrefsKeys.PickBoxArmed, value);
    }

    /// <summary>
    /// True from the moment a bonus-wheel spin is spent until its sector is paid, in the same
    /// transactions; found true at a start, the spin was cut short and is given back.
    /// </summary>
    public static bool SpinInProgress
    {
        get => GetFlag(PrefsKeys.SpinInProgress);
        set => SetFlag(PrefsKeys.SpinInProgress, value);
    }

    /// <summary>Gives back a bonus-wheel spin that was spent and never paid; true when there was one.</summary>
    public static bool GiveBackUnfinishedSpin()
    {
        if (!SpinInProgress)
            return false;
        Atomically(() =>
        {
            SpinNum += 1;
            SpinInProgress = false;
        });
        return true;
    }

    // A flag is 1 while it holds and absent otherwise, so a profile without it reads as nothing pending.
    private static bool GetFlag(string key) => Store.GetInt(key, 0) == 1;

    private static void SetFlag(string key, bool value)
    {
        if (value)
            Store.SetInt(key, 1);
        else
            Store.DeleteKey(key);
    }
}
