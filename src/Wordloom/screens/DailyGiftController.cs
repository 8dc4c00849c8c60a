using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;

namespace Wordloom.Screens;

/// <summary>
/// The daily gift: one bonus-wheel spin at the first check after each local midnight. Days on which
/// the game is not opened are not made up. The due moment is kept in the profile in the one stored
/// date form, so a change of the device's language or region reads it back unchanged.
/// </summary>
public sealed class DailyGiftController : Component
{
    /// <summary>The moment from which the next gift is due; the earliest date until one is read or granted.</summary>
    public DateTime LastGiftTime = DateTime.MinValue;

    /// <summary>The live controller.</summary>
    public static DailyGiftController? Instance { get; private set; }

    private static IKeyValueStore Store => PersistentStore.Current;

    /// <summary>Makes the coming midnight the next due moment and stores it, without granting a spin.</summary>
    public void SetLastGiftTime()
    {
        LastGiftTime = LocalDate.NextMidnight;
        Store.SetString(PrefsKeys.LastGiftTime, LocalDate.ToStoredText(LastGiftTime));
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (Store.HasKey(PrefsKeys.LastGiftTime))
            LastGiftTime = ReadStoredDueTime(Store.GetString(PrefsKeys.LastGiftTime));
        CheckGift();
    }

    protected override void Update() => CheckGift();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void CheckGift()
    {
        if (LocalDate.Now < LastGiftTime)
            return;
        Prefs.SpinNum += 1;
        SetLastGiftTime();
    }

    // The stored moment is at most the coming midnight. A later one (the clock was set back, or the
    // text was damaged into a far future) would hold the gift back for as long as it is ahead, so it
    // counts as unreadable: the gift is granted and the date written anew.
    private static DateTime ReadStoredDueTime(string text)
    {
        if (!LocalDate.TryParse(text, out var due) || due > LocalDate.NextMidnight)
        {
            Log.Warning("[DailyGiftController] The stored gift date is unreadable or after the coming midnight; the gift is due now.");
            return DateTime.MinValue;
        }
        return due;
    }
}
