using System.Numerics;
using Wordloom.Engine.Input;

namespace Wordloom.Launch.Script;

/// <summary>One step of a headless script. Positions are canvas pixels from the top-left, as in a screenshot.</summary>
public abstract record ScriptStep(int Line);

/// <summary>Runs frames for a number of seconds of game time.</summary>
public sealed record WaitStep(int Line, float Seconds) : ScriptStep(Line);

/// <summary>Presses and releases at a point.</summary>
public sealed record ClickStep(int Line, Vector2 Point) : ScriptStep(Line);

/// <summary>Drags through points, one frame per point.</summary>
public sealed record DragStep(int Line, IReadOnlyList<Vector2> Points) : ScriptStep(Line);

/// <summary>Presses a key.</summary>
public sealed record KeyStep(int Line, Key Key) : ScriptStep(Line);

/// <summary>Types text.</summary>
public sealed record TypeStep(int Line, string Text) : ScriptStep(Line);

/// <summary>Loads a scene by number.</summary>
public sealed record SceneStep(int Line, int Scene) : ScriptStep(Line);

/// <summary>Plays the open level to its end through the game's own input, until the win dialog shows.</summary>
public sealed record SolveStep(int Line) : ScriptStep(Line);

/// <summary>On the home screen, opens the bonus wheel, spins it when a spin is left, and closes it.</summary>
public sealed record SpinStep(int Line) : ScriptStep(Line);

/// <summary>Presses the open level's Hint button once (it buys a letter when the coins allow).</summary>
public sealed record HintStep(int Line) : ScriptStep(Line);

/// <summary>Presses the win dialog's Next button and waits until the next screen is playable.</summary>
public sealed record NextStep(int Line) : ScriptStep(Line);

/// <summary>Opens the furthest playable level from the home screen through its buttons.</summary>
public sealed record ContinueStep(int Line) : ScriptStep(Line);

/// <summary>Repeats the steps that follow, up to the matching end, a number of times.</summary>
public sealed record RepeatStep(int Line, int Times, IReadOnlyList<ScriptStep> Body) : ScriptStep(Line);
