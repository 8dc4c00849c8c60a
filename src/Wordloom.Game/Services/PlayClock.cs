using Wordloom.Core;
using Wordloom.Engine.Core;

namespace Wordloom.Services;

/// <summary>
/// Counts the time played into the profile. Frames only add to a sum in memory; the whole seconds go to
/// the store when the game is paused or closed, when the statistics are shown and every few minutes of
/// play, so a frame never writes and a hard kill loses a few minutes of the count at most.
/// </summary>
public sealed class PlayClock : Component
{
    /// <summary>Seconds of play between two writes while a scene stays up.</summary>
    public const float WriteEverySeconds = 300f;

    // Kept across scenes, so the fraction of a second left at a scene change is not lost.
    private static double unsaved;

    /// <summary>Forgets play time counted in an earlier run and not yet saved, as a new process has none.</summary>
    internal static void ResetShared() => unsaved = 0;

    /// <summary>Starts counting for the rest of the run, across every scene.</summary>
    public static PlayClock StartCounting()
    {
        var node = new Node("PlayClock");
        SceneManager.KeepAcrossLoads(node);
        return node.AddComponent<PlayClock>();
    }

    /// <summary>Seconds counted and not yet written.</summary>
    public static double Unsaved => unsaved;

    /// <inheritdoc />
    protected override void Update()
    {
        unsaved += Time.DeltaTime;
        if (unsaved >= WriteEverySeconds)
            Save();
    }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Save();
    }

    /// <inheritdoc />
    protected override void OnApplicationQuit() => Save();

    /// <inheritdoc />
    protected override void OnDestroy() => Save();

    /// <summary>Writes the whole seconds counted so far.</summary>
    public static void Save()
    {
        var whole = (int)Math.Min(int.MaxValue, Math.Floor(unsaved));
        if (whole <= 0)
            return;
        unsaved -= whole;
        Statistics.AddSecondsPlayed(whole);
    }
}
