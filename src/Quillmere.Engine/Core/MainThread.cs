using System.Collections.Concurrent;

namespace Quillmere.Engine.Core;

/// <summary>Hands work from worker threads back to the frame loop; posted actions run at the start of the next frame.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> pending = new();
    static int mainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == mainThreadId;

    public static void Post(Action action) => pending.Enqueue(action);

    /// <summary>Work was posted that the next frame runs (a host waiting between frames wakes for it).</summary>
    public static bool HasPending => !pending.IsEmpty;

    internal static void Bind() => mainThreadId = Environment.CurrentManagedThreadId;

    internal static void RunPending()
    {
        // Only what was queued before this frame: an action that posts again runs next frame.
        int count = pending.Count;
        for (int i = 0; i < count && pending.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { Log.Error($"Posted action failed: {e}"); }
        }
    }

    internal static void Clear() => pending.Clear();
}
