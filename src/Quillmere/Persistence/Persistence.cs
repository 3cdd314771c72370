namespace Quillmere.Persistence;

/// <summary>The store in use. The game never replaces it; tests give each case a fresh one.</summary>
public static class Persistence
{
    static IPersistence? _instance;

    /// <summary>The store, an <see cref="EncryptedPrefsPersistence"/> over the player's file unless replaced.</summary>
    // Created at the first read rather than at type load, so a test that calls Init first never opens
    // the player's own file.
    public static IPersistence Instance => _instance ??= new EncryptedPrefsPersistence();

    public static void Init(IPersistence persistence) => _instance = persistence;
}
