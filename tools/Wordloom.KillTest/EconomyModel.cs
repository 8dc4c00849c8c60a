using System.Globalization;
using System.Text.RegularExpressions;
using Wordloom.Core;

namespace Wordloom.KillTest;

/// <summary>
/// The game's economy as the kill test holds it against what a run saved: every change of the coins,
/// the spins or the furthest level must arrive in one transaction with what it paid for or what
/// earned it, so a stop between the two could never leave one without the other.
/// </summary>
public sealed partial class EconomyModel
{
    /// <summary>The coins a solved furthest level pays (the win dialog's reward of 50).</summary>
    public const int LevelReward = 50;

    private const int NewProfileCoins = 100;

    /// <summary>Transactions checked.</summary>
    public long Transactions { get; private set; }

    /// <summary>Transactions that solved the furthest level.</summary>
    public long LevelsCompleted { get; private set; }

    /// <summary>Transactions that spent coins on an aid.</summary>
    public long AidsBought { get; private set; }

    /// <summary>
    /// Checks one transaction: <paramref name="written"/> holds what it wrote (null for a deletion) and
    /// <paramref name="before"/> reads what any key held before it (null when absent). Returns why it
    /// breaks the economy, or null.
    /// </summary>
    public string? Check(Func<string, string?> before, IReadOnlyDictionary<string, string?> written)
    {
        ArgumentNullException.ThrowIfNull(before);
        ArgumentNullException.ThrowIfNull(written);
        Transactions++;
        string? After(string key) => written.TryGetValue(key, out var v) ? v : before(key);
        int Change(string key, int absent) => Int(After(key), absent) - Int(before(key), absent);
        var coins = Change(PrefsKeys.Coins, NewProfileCoins);
        var spins = Change(PrefsKeys.SpinNum, 0);
        var spinTaken = written.ContainsKey(PrefsKeys.SpinInProgress) && After(PrefsKeys.SpinInProgress) != null;
        var spinSettled = written.ContainsKey(PrefsKeys.SpinInProgress) && After(PrefsKeys.SpinInProgress) == null && before(PrefsKeys.SpinInProgress) != null;
        var claimed = Change(PrefsKeys.ExtraProgress, 0) < 0;

        var advanced = false;
        foreach (var key in written.Keys.Where(k => k.StartsWith("LastLevel_", StringComparison.Ordinal)))
        {
            var step = Change(key, 1);
            if (step is not (0 or 1))
                return $"{key} moved by {step} in one transaction";
            advanced |= step == 1;
        }

        if (advanced)
        {
            LevelsCompleted++;
            // A hint or a pick that reveals the last letter pays for itself in the level's own transaction.
            var aidInside = coins < LevelReward && written.Keys.Any(BoughtWithCoins);
            if (aidInside)
                AidsBought++;
            if (coins != LevelReward && !aidInside)
                return $"the furthest level advanced with {Signed(coins)} coins instead of its reward of {LevelReward}";
        }
        else if (coins > 0 && !spinSettled && !claimed)
        {
            return $"{Signed(coins)} coins were paid with nothing that earned them";
        }

        if (coins < 0)
        {
            AidsBought++;
            if (!written.Keys.Any(BoughtWithCoins))
                return $"{Signed(coins)} coins were spent with nothing they bought";
        }

        if (spins < 0 && !spinTaken)
            return "a spin was spent without being recorded as under way";
        if (spinSettled && coins <= 0 && spins <= 0)
            return "a spin under way was closed without paying or being given back";

        // A furthest level whose saved board goes is a solved one: the advance must come with it.
        foreach (var (key, value) in written)
        {
            if (value != null || before(key) == null || FinishedLevel(key) is not ({ } tag, var overall))
                continue;
            if (overall == Int(before("LastLevel_" + tag), 1) && Change("LastLevel_" + tag, 1) != 1)
                return $"the saved board {key} of the furthest level was deleted without the level being recorded as solved";
        }
        return null;
    }

    // What coins buy: a hint's or a pick's letter (the saved board), the magnet, an armed pick.
    private static bool BoughtWithCoins(string key) =>
        key.StartsWith("WLLevelProgress_", StringComparison.Ordinal) || key.StartsWith("WSGameProgress_", StringComparison.Ordinal)
        || key.Contains("WSGameMagnetUse_", StringComparison.Ordinal) || key == PrefsKeys.PickBoxArmed;

    // The language and overall level number of a saved-board key that only goes when its level is solved.
    private static (string Tag, int Overall)? FinishedLevel(string key)
    {
        var match = SavedBoardKey().Match(key);
        if (!match.Success)
            return null;
        var number = int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture);
        return (match.Groups[2].Value, match.Groups[1].Value == "WLLevelProgress_" ? (2 * number) - 1 : 2 * number);
    }

    [GeneratedRegex("^(WLLevelProgress_|WSGameWordFound_)(english|Arabic)([0-9]+)$")]
    private static partial Regex SavedBoardKey();

    private static int Int(string? value, int absent) =>
        value != null && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : absent;

    private static string Signed(int n) => n.ToString("+0;-0;0", CultureInfo.InvariantCulture);
}
