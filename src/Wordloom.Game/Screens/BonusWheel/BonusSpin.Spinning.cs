using System.Collections;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Physics;
using Wordloom.Engine.Platform;

namespace Wordloom.Screens.BonusWheel;

// The spin: a driven phase at a constant rate, a slowing phase left to the body's drag, the payment.
public sealed partial class BonusSpin
{
    /// <summary>Seconds the slowing phase lasts after its first two frames.</summary>
    public const float SlowingSeconds = 3f;

    /// <summary>Longest extra driven time, drawn at random for each spin.</summary>
    public const float ExtraDrivenSeconds = 2f;

    // The waits of every spin, made once: a wait only holds its length or its test.
    private static readonly WaitForSeconds Slowing = Wait.Seconds(SlowingSeconds);
    private readonly WaitForSeconds driven = Wait.Seconds(0f);
    private WaitUntil? whileTurning;
    private SpinSteps? steps;
    private RewardWheel? paidSector;
    private Action? payPrize;
    private Action? spendSpin;

    /// <summary>The spin button: spends one spin and turns the wheel, unless a spin runs or none is left.</summary>
    public void StartSpinReward()
    {
        if (Prefs.SpinNum <= 0 || spin || stopspin)
            return;
        // Spent and marked under way together: a stop before the payment gives the spin back.
        Prefs.Atomically(spendSpin ??= SpendSpin);
        StartKeptRoutine(Spinning());
    }

    /// <summary>
    /// The spin routine: the driven phase, two frames and <see cref="SlowingSeconds"/> of slowing, the
    /// payment. Its steps are kept with the dialog and rewound here, so a spin makes no garbage.
    /// </summary>
    public IEnumerator Spinning()
    {
        steps ??= new SpinSteps(this);
        steps.Rewind();
        return steps;
    }

    // The first step: the wheel is driven, and the driven time is drawn.
    private WaitForSeconds BeginDriven()
    {
        SetCloseInteractable(false);
        EscapeButton = false;
        spin = true;
        rb = wheel?.GetComponent<Rigidbody2D>();
        if (rb != null)
            rb.AngularVelocity = velocity;
        driven.Seconds = stoptime + Rng.Range(0f, ExtraDrivenSeconds);
        return driven;
    }

    // The driven phase is over: the drag slows the wheel from here.
    private WaitUntil BeginSlowing()
    {
        spin = false;
        stopspin = true;
        return whileTurning ??= Wait.Until(IsTurning);
    }

    private void EndSpin()
    {
        stopspin = false;
        // The drag has all but stopped the wheel; holding it still makes the paid sector the one that
        // stays under the pointer.
        if (rb != null)
            rb.AngularVelocity = 0f;
        CheckSpin();
    }

    /// <summary>Pays the sector highest on the screen; among equal heights the one furthest right.</summary>
    public void CheckSpin()
    {
        if (boosts.Length == 0)
        {
            Log.Error("[BonusSpin] The wheel has no sectors; nothing is paid, and the spin is given back.");
            Prefs.GiveBackUnfinishedSpin();
        }
        else
        {
            var winner = HighestSector();
            paidSector = winner;
            Prefs.Atomically(payPrize ??= PayPrize);
            // The balance holds the prize before anything shows it.
            prize?.Show(winner.PrizeText);
            ScreenSound.Play(ScreenSound.Coins);
            Log.Info(winner.CountLine);
        }
        SetCloseInteractable(true);
        SetCoinsText();
        EscapeButton = true;
    }

    protected override void FixedUpdate()
    {
        if (rb == null)
            return;
        if (spin)
            rb.AngularVelocity = velocity;
        else if (stopspin && rb.AngularVelocity < 0f)
            rb.AngularVelocity += Time.FixedDeltaTime;
    }

    // The sector highest on the screen, among equal heights the one furthest right, among equal
    // places the first: a loop rather than a sort, as the payout's frame makes no garbage.
    private RewardWheel HighestSector()
    {
        var best = boosts[0];
        for (var i = 1; i < boosts.Length; i++)
        {
            var at = boosts[i].Node.Position;
            var bestAt = best.Node.Position;
            if (at.Y > bestAt.Y || (at.Y == bestAt.Y && at.X > bestAt.X))
                best = boosts[i];
        }
        return best;
    }

    private static void SpendSpin()
    {
        Prefs.SpinNum -= 1;
        Prefs.SpinInProgress = true;
    }

    // The prize and the end of the spin, saved together.
    private void PayPrize()
    {
        var prize = paidSector?.count ?? 0;
        Prefs.Coins = (int)Math.Min((long)Prefs.Coins + prize, int.MaxValue);
        Prefs.SpinInProgress = false;
    }

    private bool IsTurning() => rb != null && rb.AngularVelocity != 0f;
}
