using Wordloom.Engine.Ui;

namespace Wordloom.Engine.Core;

/// <summary>
/// One frame of the game, the same on every host: input (the back key to its one owner), starts, updates, routines and timed waits,
/// delayed destroys, tweens, animators, fixed physics steps, layout, end-of-frame routines, and at
/// last a scene load asked for during the frame. The window host draws after it.
/// </summary>
public static class GameLoop
{
    /// <summary>Most physics steps one frame may catch up; a longer stall drops the rest of its time.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private static double fixedAccumulator;

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> of game time.</summary>
    public static void RunFrame(float deltaSeconds)
    {
        if (!float.IsFinite(deltaSeconds) || deltaSeconds < 0f)
            deltaSeconds = 0f;
        Time.BeginFrame(deltaSeconds);
        SceneManager.InFrame = true;
        try
        {
            World.RunStarts();
            Input.Input.BeginFrame();
            EventSystem.Dispatch(Input.Input.FrameEvents);
            Input.BackKey.Dispatch();
            World.RunUpdates();
            RoutineRunner.Tick();
            World.TickDelayedDestroys();
            Ads.AdNetwork.Tick();
            Animation.Tweens.Tick(deltaSeconds);
            Animation.Animators.Tick(deltaSeconds);
            RunFixedSteps(deltaSeconds);
            LayoutSystem.Run();
            RoutineRunner.EndOfFrame();
        }
        finally
        {
            SceneManager.InFrame = false;
        }
        SceneManager.ApplyPendingLoad();
        World.Compact();
    }

    private static void RunFixedSteps(float deltaSeconds)
    {
        fixedAccumulator += deltaSeconds;
        var steps = 0;
        while (fixedAccumulator + 1e-7 >= Time.FixedDeltaTime)
        {
            if (steps == MaxFixedStepsPerFrame)
            {
                fixedAccumulator = 0;
                break;
            }
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.EnterFixedStep();
            try
            {
                World.RunFixedUpdates();
                Physics.Physics2D.Step(Time.FixedDeltaTime);
            }
            finally
            {
                Time.LeaveFixedStep();
            }
        }
    }

    internal static void Reset()
    {
        fixedAccumulator = 0;
    }
}
