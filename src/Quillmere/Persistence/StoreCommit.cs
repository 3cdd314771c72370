namespace Quillmere.Persistence;

/// <summary>
/// Durable writes of the store. A save outside a player action writes the file at once; inside one, every
/// save joins a single write made when the outermost action ends, so a win, a purchase or a reward
/// reaches the file whole or not at all.
/// </summary>
public static class StoreCommit
{
    // The actions open in this run, and whether a save waits for the outermost to end.
    sealed class Open
    {
        public int depth;
        public bool pending;
    }

    static Open Run => GameSession.Of<Open>();

    /// <summary>Opens a player action: <c>using (StoreCommit.Action()) { ... }</c>. Actions nest.</summary>
    public static IDisposable Action()
    {
        Run.depth++;
        return new ActionScope();
    }

    /// <summary>Makes what was set in the store durable: now, or when the open action ends.</summary>
    public static void Commit()
    {
        var run = Run;
        if (run.depth > 0)
            run.pending = true;
        else
#pragma warning disable RS0030 // the commit is the one durable write
            StoredRecord.Store.Save();
#pragma warning restore RS0030
    }

    static void End()
    {
        var run = Run;
        if (run.depth == 0 || --run.depth > 0 || !run.pending)
            return;
        run.pending = false;
#pragma warning disable RS0030 // the commit is the one durable write
        StoredRecord.Store.Save();
#pragma warning restore RS0030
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
