namespace Wordloom.Engine.Platform;

/// <summary>The desktop families whose conventions decide where the player's files go.</summary>
public enum DesktopPlatform
{
    /// <summary>Linux and other Unix desktops: the XDG base directories.</summary>
    Linux,

    /// <summary>Windows: the local application data folder.</summary>
    Windows,

    /// <summary>macOS: the folders under ~/Library.</summary>
    MacOS,
}
