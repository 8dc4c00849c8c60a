using Wordloom.Engine.Core;

namespace Wordloom.Engine.Ads;

/// <summary>
/// The advertising network as the game sees it. This build has no real network: requests are
/// answered after a short wait of game time, on the main thread, according to <see cref="Fill"/>,
/// and ads are shown as overlays drawn by the game's own UI.
/// </summary>
public static class AdNetwork
{
    private static readonly List<(double At, Action Action)> pending = [];
    private static readonly List<Action> due = [];
    private static Random flaky = new(20261223);

    /// <summary>How requests are answered.</summary>
    public static AdFill Fill { get; set; } = AdFill.Fill;

    /// <summary>Seconds of game time a load takes.</summary>
    public static float LoadDelay { get; set; } = 0.4f;

    /// <summary>The reward amount that rewarded videos report.</summary>
    public static double RewardAmount { get; set; }

    /// <summary>Whether the network was initialised.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>Presents full-screen ads and banners; set by the game (an overlay), null in plain tests.</summary>
    public static IAdPresenter? Presenter { get; set; }

    /// <summary>Initialises the network once; the completion runs on a later frame.</summary>
    public static void Initialize(Action? onComplete)
    {
        IsInitialized = true;
        Post(0, () => onComplete?.Invoke());
    }

    /// <summary>Whether the next load is filled.</summary>
    internal static bool NextLoadFills() => Fill switch
    {
        AdFill.Fill => true,
        AdFill.None => false,
        _ => flaky.NextDouble() >= 0.4,
    };

    /// <summary>Whether a shown ad fails to show (only a flaky network does that).</summary>
    internal static bool NextShowFails() => Fill == AdFill.Flaky && flaky.NextDouble() < 0.2;

    internal static AdError NoFill() => new(3, "No fill.");

    /// <summary>Runs an action on the main thread after a delay of game time.</summary>
    internal static void Post(float delay, Action action) => pending.Add((Time.ElapsedPrecise + delay, action));

    /// <summary>Delivers the answers that are due; called once a frame.</summary>
    public static void Tick()
    {
        if (pending.Count == 0)
            return;
        var now = Time.ElapsedPrecise + 1e-6;
        due.Clear();
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].At <= now)
            {
                due.Add(pending[i].Action);
                pending.RemoveAt(i--);
            }
        }
        foreach (var action in due)
            action();
    }

    /// <summary>Forgets pending answers and settings (a fresh run or test).</summary>
    public static void Reset()
    {
        pending.Clear();
        due.Clear();
        Fill = AdFill.Fill;
        LoadDelay = 0.4f;
        RewardAmount = 0;
        IsInitialized = false;
        Presenter = null;
        flaky = new Random(20261223);
    }
}
