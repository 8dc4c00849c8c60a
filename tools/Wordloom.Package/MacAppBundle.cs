using System.Buffers.Binary;
using System.Security;
using System.Text;
using Wordloom.Engine.Graphics;
using Wordloom.Icons;

namespace Wordloom.Package;

/// <summary>
/// The macOS application bundle: Finder starts Wordloom.app with a double click and shows its icon, where a
/// bare program would open a terminal first. The build sits in Contents/MacOS, content/ beside the program.
/// </summary>
internal static class MacAppBundle
{
    public const string AppFolder = "Wordloom.app/";

    /// <summary>The bundle's folder that holds the program and everything it loads.</summary>
    public const string ProgramFolder = AppFolder + "Contents/MacOS/";

    public const string InfoPlistPath = AppFolder + "Contents/Info.plist";

    public const string IconPath = AppFolder + "Contents/Resources/Wordloom.icns";

    // The icon types of an .icns file that hold PNG pictures, with their sizes in pixels.
    private static readonly (string Type, int Size)[] IconTypes =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512), ("ic10", 1024),
    ];

    /// <summary>The bundle's own files (its description and icon), by their path in the archive's folder.</summary>
    public static IEnumerable<(string Path, byte[] Data)> Files(string version) =>
    [
        (InfoPlistPath, Encoding.UTF8.GetBytes(InfoPlist(version))),
        (IconPath, Icns()),
    ];

    public static string InfoPlist(string version)
    {
        var v = SecurityElement.Escape(version);
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleName</key>
              <string>Wordloom</string>
              <key>CFBundleDisplayName</key>
              <string>Wordloom</string>
              <key>CFBundleIdentifier</key>
              <string>{DesktopFiles.AppId}</string>
              <key>CFBundleVersion</key>
              <string>{v}</string>
              <key>CFBundleShortVersionString</key>
              <string>{v}</string>
              <key>CFBundlePackageType</key>
              <string>APPL</string>
              <key>CFBundleExecutable</key>
              <string>Wordloom</string>
              <key>CFBundleIconFile</key>
              <string>Wordloom</string>
              <key>LSApplicationCategoryType</key>
              <string>public.app-category.word-games</string>
              <key>NSHighResolutionCapable</key>
              <true/>
            </dict>
            </plist>

            """;
    }

    /// <summary>The game's icon as an .icns file: a header, then one PNG per size.</summary>
    public static byte[] Icns()
    {
        var pictures = IconTypes.Select(t => (t.Type, Png: AppIcon.Png(WindowIconArt.Art, t.Size))).ToList();
        var file = new byte[8 + pictures.Sum(p => 8 + p.Png.Length)];
        Encoding.ASCII.GetBytes("icns").CopyTo(file, 0);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        var at = 8;
        foreach (var (type, png) in pictures)
        {
            Encoding.ASCII.GetBytes(type).CopyTo(file, at);
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }
}
