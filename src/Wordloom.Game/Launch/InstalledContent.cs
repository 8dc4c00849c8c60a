using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Text;

namespace Wordloom.Launch;

/// <summary>
/// What every screen needs from the installed content, checked before anything opens: without the
/// content folder, the fonts, the interface texts or the first group the game could only fail on
/// its first frame, so it says what is missing instead and leaves the profile untouched.
/// </summary>
public static class InstalledContent
{
    /// <summary>The languages whose interface texts must be there.</summary>
    private static readonly string[] languages = ["english", "Arabic"];

    /// <summary>What is missing from <paramref name="root"/>, or null when the game can start.</summary>
    public static string? Problem(string root)
    {
        if (!LocalFiles.FolderExists(root))
            return $"the content folder {root} is missing";
        foreach (var font in new[] { Fonts.MainFontPath, Fonts.ArabicFontPath })
        {
            if (!LocalFiles.FileExists(Path.Combine(root, font)))
                return $"the font {Path.Combine(root, font)} is missing";
        }
        foreach (var language in languages)
        {
            if (!Resources.Exists(ResourcePaths.Language(language)))
                return $"the interface texts \"{ResourcePaths.Language(language)}\" are missing from {root}";
        }
        return Resources.Exists(ResourcePaths.Group(1)) ? null : $"the level catalogue \"{ResourcePaths.Group(1)}\" is missing from {root}";
    }
}
