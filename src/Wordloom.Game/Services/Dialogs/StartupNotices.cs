namespace Wordloom.Services.Dialogs;

/// <summary>
/// Notices found before the first screen exists (the profile could not be read, values were repaired):
/// the start-up code adds them here and the notice panel shows them once it is installed.
/// </summary>
public static class StartupNotices
{
    private static readonly List<Notice> pending = [];

    /// <summary>How many notices wait for the panel.</summary>
    public static int Count => pending.Count;

    /// <summary>Adds a notice for the first screen.</summary>
    public static void Add(Notice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        pending.Add(notice);
    }

    /// <summary>Hands over every waiting notice and forgets them.</summary>
    public static IReadOnlyList<Notice> TakeAll()
    {
        var all = pending.ToArray();
        pending.Clear();
        return all;
    }
}
