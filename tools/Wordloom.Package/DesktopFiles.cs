using System.Globalization;
using System.Security;
using System.Text;

namespace Wordloom.Package;

/// <summary>The files a Linux desktop reads to list, show and describe the game: the menu entry, the launcher and the AppStream metainfo.</summary>
internal static class DesktopFiles
{
    /// <summary>The game's reverse-DNS id: the menu entry, metainfo and icon are all named for it.</summary>
    public const string AppId = "org.wordloom.Wordloom";

    /// <summary>The command on the PATH.</summary>
    public const string Command = "wordloom";

    /// <summary>
    /// Where software centres fetch the screenshots from (AppStream wants a web address): the files of
    /// docs/screenshots published under it. The packaging command's --screenshots-url sets the real one.
    /// </summary>
    public const string DefaultScreenshotsUrl = "https://wordloom.invalid/screenshots/";

    public const string Summary = "Relaxed word puzzles on a letter wheel and in a letter grid";

    /// <summary>The icon sizes of the hicolor theme that desktops ask for.</summary>
    public static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>
    /// The menu entry. The window library names the window's class after its first title ("Wordloom 0.1.0"),
    /// so StartupWMClass carries the same words and docks group the running game under this entry.
    /// </summary>
    public static string DesktopEntry(string version) =>
        $"""
        [Desktop Entry]
        Type=Application
        Name=Wordloom
        GenericName=Word Puzzle
        Comment={Summary}
        Exec={Command}
        Icon={AppId}
        Terminal=false
        Categories=Game;LogicGame;
        Keywords=word;puzzle;crossword;word search;letters;anagram;
        StartupNotify=true
        StartupWMClass=Wordloom {version}

        """;

    /// <summary>The launcher on the PATH: it hands every argument to the program in <paramref name="installFolder"/>.</summary>
    public static string Launcher(string installFolder) =>
        $"""
        #!/bin/sh
        exec {installFolder}/Wordloom "$@"

        """;

    /// <summary>The AppStream description, with one screenshot per file in <paramref name="screenshots"/> (served from <paramref name="screenshotBase"/>).</summary>
    public static string Metainfo(string version, DateOnly released, IEnumerable<string> screenshots, string screenshotBase)
    {
        var shots = new StringBuilder();
        var first = true;
        foreach (var file in screenshots)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var type = first ? " type=\"default\"" : "";
            first = false;
            shots.Append(CultureInfo.InvariantCulture, $"""
                    <screenshot{type}>
                      <caption>{SecurityElement.Escape(Caption(name))}</caption>
                      <image>{SecurityElement.Escape(screenshotBase + Path.GetFileName(file))}</image>
                    </screenshot>

                """);
        }
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <component type="desktop-application">
              <id>{AppId}</id>
              <metadata_license>CC0-1.0</metadata_license>
              <project_license>LicenseRef-proprietary</project_license>
              <name>Wordloom</name>
              <summary>{Summary}</summary>
              <developer_name>The Wordloom team</developer_name>
              <description>
                <p>Wordloom is a relaxed word-puzzle game with two modes that share one profile, one ruby balance and one progression.</p>
                <ul>
                  <li>WordLink: swipe across the letters on a wheel to spell words; the answers fill a small crossword.</li>
                  <li>WordSearch: drag straight lines over a grid of letters to find the listed words.</li>
                </ul>
                <p>Levels come in groups of ten that alternate the two modes. It plays in English and Arabic, with music, sound, a daily gift and a bonus wheel, by mouse or keyboard.</p>
              </description>
              <launchable type="desktop-id">{AppId}.desktop</launchable>
              <provides>
                <binary>{Command}</binary>
              </provides>
              <categories>
                <category>Game</category>
                <category>LogicGame</category>
              </categories>
              <content_rating type="oars-1.1"/>
              <screenshots>
            {shots.ToString().TrimEnd()}
              </screenshots>
              <releases>
                <release version="{version}" date="{released:yyyy-MM-dd}"/>
              </releases>
            </component>

            """;
    }

    // "wordlink-english" reads "WordLink (English)".
    private static string Caption(string name)
    {
        var parts = name.Split('-', 2);
        var scene = parts[0] switch
        {
            "home" => "Home",
            "groups" => "Groups",
            "levels" => "Levels",
            "wordlink" => "WordLink",
            "wordsearch" => "WordSearch",
            var other => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(other),
        };
        return parts.Length > 1 ? $"{scene} ({CultureInfo.InvariantCulture.TextInfo.ToTitleCase(parts[1])})" : scene;
    }
}
