namespace Quillmere.Engine.Hosting;

/// <summary>
/// When a desktop host runs its next frame. While something changes on screen, input arrives or a tween
/// plays, frames come at <see cref="ActiveFps"/>; once all is still for <see cref="SettleSeconds"/> they slow to
/// <see cref="IdleFps"/> (enough for clocks and timers on screen); in the background (unfocused or minimised)
/// to <see cref="BackgroundFps"/>. Endless ambient loops are held after <see cref="AmbientSeconds"/> without
/// input, and in the background, so a settled screen stops changing. Input wakes the host at once.
/// </summary>
public sealed class FramePacer(double startSeconds)
{
    public float ActiveFps { get; init; } = 60;
    public float IdleFps { get; init; } = 4;
    public float BackgroundFps { get; init; } = 2;
    public double SettleSeconds { get; init; } = 0.5;
    public double AmbientSeconds { get; init; } = 6;

    double lastFrame = startSeconds;
    double lastMotion = startSeconds;
    double lastInput = startSeconds;

    /// <summary>Records a frame that ran at <paramref name="now"/>: whether it drew a change, had input, or a tween moved.</summary>
    public void FrameRan(double now, bool changed, bool input, bool moving)
    {
        lastFrame = now;
        if (input)
            lastInput = now;
        if (changed || input || moving)
            lastMotion = now;
    }

    /// <summary>Nothing has moved or been touched for a while.</summary>
    public bool IsSettled(double now) => now - lastMotion >= SettleSeconds;

    /// <summary>Whether endless ambient loops should hold still.</summary>
    public bool HoldsAmbient(double now, bool background) => background || now - lastInput >= AmbientSeconds;

    /// <summary>When the next frame is due, unless input comes first.</summary>
    public double NextFrameAt(double now, bool background)
    {
        float fps = background ? BackgroundFps : IsSettled(now) ? IdleFps : ActiveFps;
        return lastFrame + 1.0 / fps;
    }
}
