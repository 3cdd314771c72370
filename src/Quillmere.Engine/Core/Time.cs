namespace Quillmere.Engine.Core;

/// <summary>Frame time, as the frame loop sets it at the start of every frame.</summary>
public static class Time
{
    /// <summary>Frames begun since the loop started (the first frame is 1).</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Scaled seconds the current frame covers.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds the current frame covers, ignoring <see cref="TimeScale"/>.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the loop started.</summary>
    public static float TimeSinceStart { get; private set; }

    public static float TimeScale { get; set; } = 1f;

    /// <summary>Monotonic seconds since start-up, unaffected by the wall clock or pauses of the frame loop.</summary>
    public static double RealtimeSinceStartup => Clock.Seconds;

    /// <summary>The monotonic clock; the headless host swaps in one it controls.</summary>
    public static IClock Clock { get; set; } = new StopwatchClock();

    internal static void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        TimeSinceStart += DeltaTime;
    }

    internal static void Reset()
    {
        FrameCount = 0;
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        TimeSinceStart = 0;
        TimeScale = 1f;
    }
}
