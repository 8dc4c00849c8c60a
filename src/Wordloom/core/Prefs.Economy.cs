namespace Wordloom.Core;

// What the player has paid for and not yet received: kept in the profile so a stop in between loses nothing.
public static partial class Prefs
{
    /// <summary>A bought pick that waits for the player's tap on a letter; it outlives its level and a restart.</summary>
    public static bool PickBoxArmed
    {
        get => Store.GetInt(PrefsKeys.PickBoxArmed, 0) == 1;
        set
        {
            if (value)
                Store.SetInt(PrefsKeys.PickBoxArmed, 1);
            else
                Store.DeleteKey(PrefsKeys.PickBoxArmed);
        }
    }

    /// <summary>
    /// True from the moment a bonus-wheel spin is spent until its sector is paid, in the same
    /// transactions; found true at a start, the spin was cut short and is given back.
    /// </summary>
    public static bool SpinInProgress
    {
        get => Store.GetInt(PrefsKeys.SpinInProgress, 0) == 1;
        set
        {
            if (value)
                Store.SetInt(PrefsKeys.SpinInProgress, 1);
            else
                Store.DeleteKey(PrefsKeys.SpinInProgress);
        }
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
}
