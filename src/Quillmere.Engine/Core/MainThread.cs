using System.Collections.Concurrent;

namespace Quillmere.Engine.Core;

/// <summary>Hands work from worker threads back to the frame loop; posted actions run at the start of the next frame.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<(int session, Action action)> pending = new();
    static int mainThreadId = Environment.CurrentManagedThreadId;
    static int session;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>The frame loop's current run; every reset of the loop begins a new one.</summary>
    public static int Session => Volatile.Read(ref session);

    public static void Post(Action action) => Post(Session, action);

    /// <summary>
    /// Posts work started in <paramref name="startedIn"/>: when that run of the frame loop has ended before the
    /// work arrives, it is dropped instead of running among the next run's objects.
    /// </summary>
    public static void Post(int startedIn, Action action)
    {
        if (startedIn == Session)
            pending.Enqueue((startedIn, action));
    }

    /// <summary>Work was posted that the next frame runs (a host waiting between frames wakes for it).</summary>
    public static bool HasPending => !pending.IsEmpty;

    internal static void Bind() => mainThreadId = Environment.CurrentManagedThreadId;

    internal static void RunPending()
    {
        // Only what was queued before this frame: an action that posts again runs next frame.
        int count = pending.Count;
        for (int i = 0; i < count && pending.TryDequeue(out var posted); i++)
        {
            // Posted by a worker that read the session just before the loop was reset.
            if (posted.session != Session)
                continue;
            try { posted.action(); }
            catch (Exception e) { Log.Error($"Posted action failed: {e}"); }
        }
    }

    /// <summary>Ends the current run: what was posted for it is dropped, and so is whatever its workers post later.</summary>
    internal static void Clear()
    {
        Interlocked.Increment(ref session);
        pending.Clear();
    }
}
