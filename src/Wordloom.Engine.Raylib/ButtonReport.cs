namespace Wordloom.Engine.Raylib;

/// <summary>
/// One frame's report of a mouse button: what the window library saw at the frame (went down, went up,
/// is down) and how many presses and releases the display server counted since the last frame.
/// </summary>
public readonly record struct ButtonReport(bool Pressed, bool Released, bool Down, int RawPresses = 0, int RawReleases = 0);
