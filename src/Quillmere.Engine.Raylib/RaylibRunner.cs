using System.Runtime.InteropServices;
using System.Diagnostics;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;
using static Raylib_cs.Raylib;

using Quillmere.Engine.Backends;
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Raylib;

/// <summary>
/// Runs the game in a desktop window. Raylib is not thread-safe, so the window, every raylib call and the engine's
/// frames all live on one dedicated thread that this runner owns; the game's set-up runs there too.
/// </summary>
public sealed class RaylibRunner(WindowSettings settings)
{
    // A frame after a long stall (a dragged window, a debugger) advances the game by at most this much.
    const float MaxFrameSeconds = 0.25f;
    // Between frames the runner sleeps this long at most before looking for input again.
    const double ForegroundSliceSeconds = 0.004;
    const double BackgroundSliceSeconds = 0.02;

    static int running;

    /// <summary>Opens the window, calls <paramref name="setUp"/> on the window thread, then runs frames until the
    /// window closes. Blocks the calling thread; set-up and frame exceptions are rethrown here.</summary>
    public void Run(Action<RaylibPlatform> setUp) => Start(setUp).GetAwaiter().GetResult();

    /// <summary>As <see cref="Run"/>, without blocking: the task ends when the window has closed.</summary>
    public Task Start(Action<RaylibPlatform> setUp)
    {
        if (Interlocked.Exchange(ref running, 1) == 1)
            throw new InvalidOperationException("A window is already open: raylib drives one window per process");
        var finished = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                RunWindow(setUp);
                finished.SetResult();
            }
            catch (Exception e)
            {
                finished.SetException(e);
            }
            finally
            {
                Volatile.Write(ref running, 0);
            }
        })
        {
            Name = $"{settings.Title} window",
        };
        thread.Start();
        return finished.Task;
    }

    /// <summary>Seconds each frame took to run and draw, and whether it drew, for a frame benchmark; called on the window
    /// thread. With it the frames are profiled step by step (<see cref="FrameProfile"/>).</summary>
    public Action<double, bool>? FrameTimes { get; init; }

    static double Now() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    // Sleeps until the next frame is due, polling input meanwhile; returns early, and true, when input arrives.
    // Raylib reads input only when polled, so the frame that follows a poll is the one that answers it.
    static bool WaitForFrame(RaylibPlatform platform, double due)
    {
        double slice = platform.Window.IsPaused ? BackgroundSliceSeconds : ForegroundSliceSeconds;
        while (true)
        {
            double left = due - Now();
            if (left > 0)
                Thread.Sleep(TimeSpan.FromSeconds(Math.Min(left, slice)));
            PollInputEvents();
            if (platform.InputArrived())
                return true;
            if (MainThread.HasPending || Now() >= due)
                return false;
            // Music streams are refilled between frames too, so a slow frame rate never starves them.
            platform.Audio.Update();
        }
    }

    void RunWindow(Action<RaylibPlatform> setUp)
    {
        // A fresh engine, bound to this thread: posted work and frames run here.
        EngineLoop.Reset();
        if (FrameTimes != null && ProcessorClock.Exists)
            FrameProfile.Use(ProcessorClock.ThreadSeconds, ProcessorClock.ProcessSeconds);
        var platform = RaylibPlatform.Open(settings);
        AudioSystem.Device = platform.Audio;
        // Ctrl+C in the terminal and a polite kill close the window like its close button, so the game saves.
        ConsoleCancelEventHandler interrupt = (_, e) =>
        {
            e.Cancel = true;
            platform.Window.RequestClose();
        };
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            platform.Window.RequestClose();
        });
        Console.CancelKeyPress += interrupt;
        try
        {
            setUp(platform);
            var pacer = new FramePacer(Now()) { ActiveFps = settings.TargetFps };
            long last = Stopwatch.GetTimestamp();
            float delta = 1f / settings.TargetFps;
            bool input = WaitForFrame(platform, Now());
            while (!platform.Window.ShouldClose)
            {
                if (platform.Window.BeginFrame())
                    EngineLoop.NotifyApplicationPause(platform.Window.IsPaused);
                platform.Audio.Update();
                double started = Now();
                Tweens.HoldEndless = pacer.HoldsAmbient(started, platform.Window.IsPaused);
                EngineLoop.RunFrame(delta);
                bool drawn = platform.TakeDrawn();
                pacer.FrameRan(started, drawn, input, Tweens.FiniteAdvanced > 0);
                FrameTimes?.Invoke(Now() - started, drawn);
                input = WaitForFrame(platform, pacer.NextFrameAt(Now(), platform.Window.IsPaused));

                long now = Stopwatch.GetTimestamp();
                delta = Math.Min((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds, MaxFrameSeconds);
                last = now;
            }
            EngineLoop.Shutdown();
        }
        finally
        {
            Tweens.HoldEndless = false;
            FrameProfile.Use(null, null);
            Console.CancelKeyPress -= interrupt;
            AudioSystem.Reset();
            platform.Close();
        }
    }
}
