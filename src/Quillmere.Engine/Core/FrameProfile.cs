using System.Diagnostics;

namespace Quillmere.Engine.Core;

/// <summary>The steps of a frame, in the order the frame runs them, as <see cref="FrameProfile"/> times them.</summary>
public enum FrameStep
{
    /// <summary>Work posted from workers, and the input events.</summary>
    PostedWorkAndInput,
    /// <summary>Start of the components added since the last frame.</summary>
    Starts,
    /// <summary>Update, timed sequences, tweens and LateUpdate.</summary>
    Updates,
    /// <summary>End-of-frame destruction, the old screen taken down included.</summary>
    Destroys,
    /// <summary>Building the next screen's tree (its Awake and OnEnable).</summary>
    ScreenBuild,
    /// <summary>Sizing and placing the canvases' controls, text measured and fitted included.</summary>
    Layout,
    /// <summary>Writing the frame's draw commands.</summary>
    DrawList,
    /// <summary>Waiting on the workers decoding the pictures first drawn in this frame.</summary>
    PictureDecoding,
    /// <summary>Handing the decoded pictures to the device.</summary>
    PictureUpload,
    /// <summary>The device drawing the commands.</summary>
    Draw,
    /// <summary>Showing the drawn picture in the window.</summary>
    Present,
    /// <summary>What runs after the frame is shown: idle pictures let go, end-of-frame waits.</summary>
    AfterPresent,
}

/// <summary>
/// Where one frame's time went, step by step, in wall time and in the processor time of the thread that runs the
/// frame, so a frame slowed by a busy machine (wall time far above processor time) can be told from a frame that
/// costs much. Off, and free, unless a benchmark gives it a thread clock.
/// </summary>
public static class FrameProfile
{
    /// <summary>How many steps a frame has.</summary>
    public const int StepCount = (int)FrameStep.AfterPresent + 1;

    static readonly double[] wall = new double[StepCount];
    static readonly double[] processor = new double[StepCount];
    static Func<double>? threadClock, processClock;
    static double lastWall, lastProcessor, processAtBegin;

    /// <summary>
    /// Turns the profile on: <paramref name="threadSeconds"/> reads the processor seconds the calling thread has
    /// used (called on the thread that runs the frames), <paramref name="processSeconds"/> those of every thread
    /// of the process (the renderer's and the decoding workers' included). Nulls turn it off.
    /// </summary>
    public static void Use(Func<double>? threadSeconds, Func<double>? processSeconds)
    {
        threadClock = threadSeconds;
        processClock = processSeconds;
    }

    /// <summary>Whether frames are being profiled.</summary>
    public static bool IsOn => threadClock != null;

    /// <summary>Wall seconds the latest frame spent in <paramref name="step"/>.</summary>
    public static double WallSeconds(FrameStep step) => wall[(int)step];

    /// <summary>Processor seconds the frame's thread spent in <paramref name="step"/> during the latest frame.</summary>
    public static double ProcessorSeconds(FrameStep step) => processor[(int)step];

    /// <summary>Processor seconds every thread of the process used during the latest frame.</summary>
    public static double ProcessSeconds { get; private set; }

    internal static void BeginFrame()
    {
        if (threadClock is not { } clock)
            return;
        Array.Clear(wall);
        Array.Clear(processor);
        lastWall = Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
        lastProcessor = clock();
        processAtBegin = processClock?.Invoke() ?? 0;
    }

    internal static void EndFrame()
    {
        Ended(FrameStep.AfterPresent);
        if (processClock is { } clock)
            ProcessSeconds = clock() - processAtBegin;
    }

    /// <summary>Counts the time since the last mark of this frame to <paramref name="step"/>, which has just ended.</summary>
    public static void Ended(FrameStep step)
    {
        if (threadClock is not { } clock)
            return;
        double now = Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency, used = clock();
        wall[(int)step] += now - lastWall;
        processor[(int)step] += used - lastProcessor;
        lastWall = now;
        lastProcessor = used;
    }
}
