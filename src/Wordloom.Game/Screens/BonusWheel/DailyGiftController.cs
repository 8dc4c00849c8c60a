using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;

namespace Wordloom.Screens.BonusWheel;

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

    /// <summary>Forgets the instance of an earlier run, as a new process has none.</summary>
    internal static void ResetShared() => Instance = null;

    private static IKeyValueStore Store => PersistentStore.Current;

    /// <summary>Makes the coming midnight the next due moment and stores it, without granting a spin.</summary>
    public void SetLastGiftTime()
    {
        LastGiftTime = GiftClock.LatestDue(LocalDate.Now, lastGrant);
        Store.SetString(PrefsKeys.LastGiftTime, LocalDate.ToStoredText(LastGiftTime));
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var now = LocalDate.Now;
        lastGrant = GiftClock.ReadLastGrant(Store.GetString(PrefsKeys.LastGiftGranted), now);
        if (Store.HasKey(PrefsKeys.LastGiftTime))
            LastGiftTime = ReadStoredDueTime(Store.GetString(PrefsKeys.LastGiftTime), GiftClock.LatestDue(now, lastGrant));
        CheckGift();
    }

    protected override void Update() => CheckGift();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    // The start of the day of the last grant: a clock standing before it was set back, and grants nothing.
    private DateTime lastGrant = DateTime.MinValue;

    private void CheckGift()
    {
        var now = LocalDate.Now;
        if (!GiftClock.MayGrant(now, LastGiftTime, lastGrant))
            return;
        // The spin, the next due date and the day of the grant are saved together. The day is enough:
        // a clock set back before it is a clock set back past the grant.
        lastGrant = now.Date;
        Prefs.Atomically(() =>
        {
            Prefs.SpinNum += 1;
            SetLastGiftTime();
            Store.SetString(PrefsKeys.LastGiftGranted, LocalDate.ToStoredText(lastGrant));
        });
    }

    // An unreadable stored moment grants the gift now and is written anew. One later than can be
    // honest (the clock was set back, or the text was damaged into a far future) is brought back to
    // the latest honest due date without a grant: granting it would let a clock set back a day and
    // forward again grant a spin each time.
    private static DateTime ReadStoredDueTime(string text, DateTime latest)
    {
        if (!LocalDate.TryParse(text, out var due))
        {
            Log.Warning("[DailyGiftController] The stored gift date is unreadable; the gift is due now.");
            return DateTime.MinValue;
        }
        if (due <= latest)
            return due;
        Log.Warning("[DailyGiftController] The stored gift date lies ahead of the coming midnight; it is brought back to it.");
        Store.SetString(PrefsKeys.LastGiftTime, LocalDate.ToStoredText(latest));
        return latest;
    }
}
