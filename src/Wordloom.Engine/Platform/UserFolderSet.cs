namespace Wordloom.Engine.Platform;

/// <summary>The game's own folders for one user: each already ends in the game's folder name, except the pictures folder.</summary>
/// <param name="Profile">Where the profile lives (kept across upgrades and removal of the game).</param>
/// <param name="Log">Where the log files go.</param>
/// <param name="Settings">Where machine-local settings such as the window size go.</param>
/// <param name="Pictures">The user's pictures folder, where screenshots go.</param>
public readonly record struct UserFolderSet(string Profile, string Log, string Settings, string Pictures);
