/*
 * Plays script steps by handing each one to the headless host, the scene manager or the level
 * solver. The public Run walks the list in order, and the private Run picks the action from the
 * step's type, calling itself for a repeated body. Pointer positions pass through ToScreen on the
 * way.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;

namespace Wordloom.Launch.Script;

/// <summary>Plays a script on the headless host, frame by frame at 60 frames a second of game time.</summary>
public static class ScriptRunner
{
    /// <summary>Runs every step in order.</summary>
    public static void Run(HeadlessHost host, IReadOnlyList<ScriptStep> steps)
    {
        foreach (var step in steps)
            Run(host, step);
    }

    private static void Run(HeadlessHost host, ScriptStep step)
    {
        // There is no default case, so a step type not listed here passes without effect or error;
        // a new type needs its own case.
        switch (step)
        {
            case WaitStep wait:
                host.StepSeconds(wait.Seconds);
                break;
            case ClickStep click:
                // The y flip in ToScreen is needed here: on a screen 1280 high, a script point at
                // y 100 is clicked at y 1180.
                host.Click(ToScreen(click.Point));
                break;
            case DragStep drag:
                host.Drag([.. drag.Points.Select(ToScreen)]);
                break;
            case KeyStep key:
                host.PressKey(key.Key);
                host.Step();
                break;
            case TypeStep type:
                host.Type(type.Text);
                host.Step();
                break;
            case SceneStep scene:
                SceneManager.LoadScene(scene.Scene);
                host.Step();
                break;
            case SolveStep:
                LevelSolver.Solve(host);
                break;
            case ContinueStep:
                LevelSolver.Continue(host);
                break;
            case NextStep:
                LevelSolver.Next(host);
                break;
            case RepeatStep repeat:
                // Zero or negative Times skips the body. Nested repeats multiply: 3 times a body
                // of 2 gives 6 runs.
                for (var i = 0; i < repeat.Times; i++)
                    Run(host, repeat.Body);
                break;
        }
    }

    // Scripts count from the top-left like a screenshot; the screen counts y upwards.
    private static Vector2 ToScreen(Vector2 p) => new(p.X, Camera.ScreenHeight - p.Y);
}
