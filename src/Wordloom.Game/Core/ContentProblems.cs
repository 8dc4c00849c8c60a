using Wordloom.Services.Dialogs;

namespace Wordloom.Core;

/// <summary>
/// Where the loaders tell that an asset could not be used. The screen that asked for it stops its
/// set-up, and the notice panel shows the player a clear message naming the asset with the way back.
/// </summary>
public static class ContentProblems
{
    /// <summary>Tells the player that <paramref name="path"/> could not be used because of <paramref name="problem"/>.</summary>
    public static void Report(string path, string problem) => NoticePanel.Instance?.ShowContentProblem(path, problem);
}
