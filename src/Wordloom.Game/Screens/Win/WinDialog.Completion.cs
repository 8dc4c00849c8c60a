using Wordloom.Core;

namespace Wordloom.Screens.Win;

// The moment a level is solved: the progression moves on and the reward is paid, before any dialog or
// animation, so a game that stops in the second before the dialog keeps both.
public sealed partial class WinDialog
{
    /// <summary>True once the solved level was recorded as the furthest one: progression advanced, reward paid.</summary>
    public bool advanced;

    private bool recorded;

    /// <summary>The coins a solved furthest level pays: one coin of the gift effect is a fifth of the reward figure.</summary>
    public int Reward => winRuby / 10 * (winRuby / 5);

    /// <summary>
    /// Records the level just solved, once. When it was the furthest one, the progression advances and
    /// the reward is paid, in one transaction with whatever the caller writes around it (the saved board
    /// it deletes). Returns true when it advanced.
    /// </summary>
    public bool RecordCompletion()
    {
        if (recorded)
            return advanced;
        recorded = true;
        if (!Prefs.IsLastLevel())
            return false;
        Prefs.Atomically(() =>
        {
            Prefs.UnlockedLevel++;
            if (Prefs.UnlockedLevel >= 11)
            {
                // The finished group keeps a full record (10/10) on the group map.
                Prefs.SetGroupProgress(Prefs.CurrentGroup, 10);
                Prefs.UnlockedLevel = 1;
                Prefs.UnlockedGroup++;
                Prefs.CurrentGroup++;
            }
            Prefs.LastLevel++;
            Prefs.SetGroupProgress(Prefs.CurrentGroup, Prefs.UnlockedLevel - 1);
            Prefs.Coins = (int)Math.Min((long)Prefs.Coins + Reward, int.MaxValue);
        });
        advanced = true;
        return true;
    }
}
