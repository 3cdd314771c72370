namespace Quillmere.Persistence;

/// <summary>The store in use. The game never replaces it; tests give each case a fresh one.</summary>
public static class Persistence
{
    static IPersistence? _instance;
    static Task<IPersistence>? opening;

    /// <summary>The store, an <see cref="EncryptedPrefsPersistence"/> over the player's file unless replaced.</summary>
    // Created at the first read rather than at type load, so a test that calls Init first never opens
    // the player's own file.
    public static IPersistence Instance => _instance ??= TakeOpened() ?? new EncryptedPrefsPersistence();

    public static void Init(IPersistence persistence)
    {
        // An early opening of the player's file is not waited for: this store replaces it.
        Interlocked.Exchange(ref opening, null);
        _instance = persistence;
    }

    /// <summary>Derives the store's keys and reads the player's file on a worker, so the first read does not
    /// wait for them; call once the data folder is known.</summary>
    public static void OpenEarly() => opening ??= Task.Run<IPersistence>(() => new EncryptedPrefsPersistence());

    // An opening that failed is handed on once, as a failed first read would be, and the next read tries again.
    static IPersistence? TakeOpened() => Interlocked.Exchange(ref opening, null)?.GetAwaiter().GetResult();
}
