using Wordloom.Core;
using Wordloom.Engine.Storage;
using Wordloom.Services;

namespace Wordloom.Launch;

/// <summary>What the player is told at start-up about the state the profile was found in.</summary>
public static class ProfileNotices
{
    /// <summary>The title of a notice about the profile.</summary>
    public const string Title = "About your profile";

    /// <summary>The notice for a profile that had to be started anew, or null when it opened as it was.</summary>
    public static Notice? ForOpen(StoreOpenStatus status, string? damagedCopyPath) =>
        status == StoreOpenStatus.Recovered
            ? new Notice(Title, "Your profile could not be read, so a new one was started. "
                + $"The old file was kept as {damagedCopyPath ?? "a copy beside it"}.")
            : null;

    /// <summary>The notice for values the profile check repaired, or null when there were none.</summary>
    public static Notice? ForRepairs(IReadOnlyList<ProfileRepair> repairs)
    {
        ArgumentNullException.ThrowIfNull(repairs);
        if (repairs.Count == 0)
            return null;
        var what = repairs.Select(r => r.What).Distinct().ToList();
        var named = string.Join(", ", what.Take(3)) + (what.Count > 3 ? $" and {what.Count - 3} more" : "");
        return new Notice(Title, $"Some values in your profile could not be used and were repaired: {named}. The log tells what they were.");
    }
}
