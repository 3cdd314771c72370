using System.Runtime.InteropServices;
using System.Diagnostics;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Backends.Raylib;

/// <summary>
/// Runs the game in a desktop window. Raylib is not thread-safe, so the window, every raylib call and the engine's
/// frames all live on one dedicated thread that this runner owns; the game's set-up runs there too.
/// </summary>
public sealed class RaylibRunner(WindowSettings settings)
{
    // A frame after a long stall (a dragged window, a debugger) advances the game by at most this much.
    const float MaxFrameSeconds = 0.25f;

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

    void RunWindow(Action<RaylibPlatform> setUp)
    {
        // A fresh engine, bound to this thread: posted work and frames run here.
        EngineLoop.Reset();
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
            long last = Stopwatch.GetTimestamp();
            float delta = 1f / settings.TargetFps;
            while (!platform.Window.ShouldClose)
            {
                if (platform.Window.BeginFrame())
                    EngineLoop.NotifyApplicationPause(platform.Window.IsPaused);
                platform.Audio.Update();
                EngineLoop.RunFrame(delta);
                platform.PresentIfIdle();

                long now = Stopwatch.GetTimestamp();
                delta = Math.Min((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds, MaxFrameSeconds);
                last = now;
            }
            EngineLoop.Shutdown();
        }
        finally
        {
            Console.CancelKeyPress -= interrupt;
            AudioSystem.Reset();
            platform.Close();
        }
    }
}
