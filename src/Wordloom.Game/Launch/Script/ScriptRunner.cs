using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;

namespace Wordloom.Launch.Script;

/// <summary>Plays a script on the headless host, frame by frame at 60 frames a second of game time.</summary>
public static class ScriptRunner
{
    /// <summary>
    /// Runs every step in order. A step that plays the game (continue, solve, next) and cannot be done
    /// stops the script: the line it stopped at is returned, 0 when every step ran.
    /// </summary>
    public static int Run(HeadlessHost host, IReadOnlyList<ScriptStep> steps)
    {
        foreach (var step in steps)
        {
            // Asked to end by the system: the caller quits as the player would.
            if (Application.QuitSignalled)
                return 0;
            var stopped = Run(host, step);
            if (stopped != 0)
                return stopped;
        }
        return 0;
    }

    private static int Run(HeadlessHost host, ScriptStep step)
    {
        var stopped = Play(host, step);
        // A step cut short because the system asked the game to end did not fail.
        return Application.QuitSignalled ? 0 : stopped;
    }

    private static int Play(HeadlessHost host, ScriptStep step)
    {
        switch (step)
        {
            case WaitStep wait:
                host.StepSeconds(wait.Seconds);
                break;
            case ClickStep click:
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
            case ContinueStep:
                return LevelSolver.Continue(host) ? 0 : step.Line;
            case SolveStep:
                return LevelSolver.Solve(host) ? 0 : step.Line;
            case NextStep:
                return LevelSolver.Next(host) ? 0 : step.Line;
            case HintStep:
                return LevelSolver.Hint(host) ? 0 : step.Line;
            case SpinStep:
                return LevelSolver.Spin(host) ? 0 : step.Line;
            case RepeatStep repeat:
                for (var i = 0; i < repeat.Times && !Application.QuitSignalled; i++)
                {
                    var stopped = Run(host, repeat.Body);
                    if (stopped != 0)
                        return stopped;
                }
                break;
        }
        return 0;
    }

    // Scripts count from the top-left like a screenshot; the screen counts y upwards.
    private static Vector2 ToScreen(Vector2 p) => new(p.X, Camera.ScreenHeight - p.Y);
}
