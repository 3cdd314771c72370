using Quillmere.Engine.Core;

namespace Quillmere.Engine.Backends.Headless;

/// <summary>
/// Runs the engine's frames with no window: a fixed step and a clock that moves only with the frames.
/// Tests and tools drive screens through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(float frameSeconds = 1f / 60f)
    {
        FrameSeconds = frameSeconds;
        EngineLoop.Reset();
        Time.Clock = Clock;
    }

    public ManualClock Clock { get; } = new();

    public float FrameSeconds { get; }

    /// <summary>Runs whole frames, the clock moving one step before each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSeconds);
            EngineLoop.RunFrame(FrameSeconds);
        }
    }

    /// <summary>Runs as many frames as cover the given seconds.</summary>
    public void AdvanceSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f)));

    /// <summary>Runs frames until the condition holds; false when it still did not after the given seconds.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Time.Clock = new StopwatchClock();
    }
}
