namespace Quillmere.Persistence;

/// <summary>
/// Durable writes of the store. A save outside a player action writes the file at once; inside one, every
/// save joins a single write made when the outermost action ends, so a win, a purchase or a reward
/// reaches the file whole or not at all.
/// </summary>
public static class StoreCommit
{
    static int depth;
    static bool pending;

    /// <summary>Opens a player action: <c>using (StoreCommit.Action()) { ... }</c>. Actions nest.</summary>
    public static IDisposable Action()
    {
        depth++;
        return new ActionScope();
    }

    /// <summary>Makes what was set in the store durable: now, or when the open action ends.</summary>
    public static void Commit()
    {
        if (depth > 0)
            pending = true;
        else
            StoredRecord.Store.Save();
    }

    // A fresh run starts with no action open.
    internal static void Abandon()
    {
        depth = 0;
        pending = false;
    }

    static void End()
    {
        if (depth == 0 || --depth > 0 || !pending)
            return;
        pending = false;
        StoredRecord.Store.Save();
    }

    sealed class ActionScope : IDisposable
    {
        bool ended;

        public void Dispose()
        {
            if (ended)
                return;
            ended = true;
            End();
        }
    }
}
