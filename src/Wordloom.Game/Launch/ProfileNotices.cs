using Wordloom.Core;
using Wordloom.Engine.Storage;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;

namespace Wordloom.Launch;

/// <summary>What the player is told at start-up about the state the profile was found in.</summary>
public static class ProfileNotices
{
    /// <summary>The title of a notice about the profile.</summary>
    public const string Title = "About your profile";

    /// <summary>The notice for a profile that had to be started anew, or null when it opened as it was.</summary>
    public static Notice? ForOpen(StoreOpenStatus status, string? damagedCopyPath) =>
        status == StoreOpenStatus.Recovered
            ? Say(arabic => new Notice(NoticeTexts.ProfileTitle(arabic), NoticeTexts.Recovered(arabic, damagedCopyPath), NoticeTexts.Ok(arabic)))
            : null;

    // In the profile's language: a profile started anew has the default one, unless the command line chose.
    private static Notice Say(Func<bool, Notice> make) => make(PairedLabel.IsRightToLeft);

    /// <summary>The notice for values the profile check repaired, or null when there were none.</summary>
    public static Notice? ForRepairs(IReadOnlyList<ProfileRepair> repairs)
    {
        ArgumentNullException.ThrowIfNull(repairs);
        if (repairs.Count == 0)
            return null;
        var what = repairs.Select(r => r.What).Distinct().ToList();
        return Say(arabic =>
        {
            var named = string.Join(arabic ? "، " : ", ", what.Take(3)) + (what.Count > 3 ? NoticeTexts.AndMore(arabic, what.Count - 3) : "");
            return new Notice(NoticeTexts.ProfileTitle(arabic), NoticeTexts.Repaired(arabic, named), NoticeTexts.Ok(arabic));
        });
    }
}
