namespace Quillmere.Persistence;

/// <summary>The store in use. The game never replaces it; tests give each case a fresh one.</summary>
public static class Persistence
{
    // The store of this run and its opening on a worker, if one was started.
    sealed class StoreInUse
    {
        public IPersistence? instance;
        public Task<IPersistence>? opening;
    }

    static StoreInUse Run => GameSession.Of<StoreInUse>();

    /// <summary>The store, an <see cref="EncryptedPrefsPersistence"/> over the player's file unless replaced.</summary>
    // Created at the first read rather than at type load, so a test that calls Init first never opens
    // the player's own file.
    public static IPersistence Instance
    {
        get
        {
            var run = Run;
            return run.instance ??= TakeOpened(run) ?? new EncryptedPrefsPersistence();
        }
    }

    public static void Init(IPersistence persistence)
    {
        var run = Run;
        // An early opening of the player's file is not waited for: this store replaces it.
        Interlocked.Exchange(ref run.opening, null);
        run.instance = persistence;
    }

    /// <summary>Derives the store's keys and reads the player's file on a worker, so the first read does not
    /// wait for them; call once the data folder is known.</summary>
    public static void OpenEarly() => Run.opening ??= Task.Run<IPersistence>(() => new EncryptedPrefsPersistence());

    // An opening that failed is handed on once, as a failed first read would be, and the next read tries again.
    static IPersistence? TakeOpened(StoreInUse run) => Interlocked.Exchange(ref run.opening, null)?.GetAwaiter().GetResult();
}
