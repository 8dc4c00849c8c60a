namespace Wordloom.Engine.Core;

/// <summary>Game time: advanced by the frame loop, never by the wall clock.</summary>
public static class Time
{
    private static double elapsed;

    /// <summary>Seconds of game time since the host started.</summary>
    public static float Elapsed => (float)elapsed;

    /// <summary>Seconds of game time since the host started, in double precision.</summary>
    public static double ElapsedPrecise => elapsed;

    /// <summary>Length of the current frame in seconds (the physics step length inside a physics step).</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Number of the current frame, counted from 1.</summary>
    public static long FrameCount { get; private set; }

    /// <summary>Length of one physics step in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>True while the physics steps of a frame run.</summary>
    public static bool InFixedStep { get; internal set; }

    internal static float FrameDelta { get; private set; }

    internal static void Reset()
    {
        elapsed = 0;
        DeltaTime = 0;
        FrameDelta = 0;
        FrameCount = 0;
        InFixedStep = false;
    }

    internal static void BeginFrame(float delta)
    {
        FrameCount++;
        elapsed += delta;
        DeltaTime = delta;
        FrameDelta = delta;
    }

    internal static void EnterFixedStep()
    {
        InFixedStep = true;
        DeltaTime = FixedDeltaTime;
    }

    internal static void LeaveFixedStep()
    {
        InFixedStep = false;
        DeltaTime = FrameDelta;
    }
}
