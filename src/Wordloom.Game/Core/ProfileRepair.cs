namespace Wordloom.Core;

/// <summary>One value the profile repair changed: its key, and what it is to the player ("the coin balance").</summary>
public sealed record ProfileRepair(string Key, string What);
