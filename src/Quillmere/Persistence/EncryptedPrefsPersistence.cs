using Quillmere.Engine.Storage;
using Quillmere.Settings;

namespace Quillmere.Persistence;

/// <summary>
/// The store the game uses: every entry enciphered in the player's preferences file. The wrapper is set
/// up once per run, with the password and salt of the build settings, however many stores are made;
/// a set-up that failed is tried again by the next store made.
/// </summary>
public sealed class EncryptedPrefsPersistence : IPersistence, IKeptInFile
{
    // The wrapper of this run, kept only once it worked.
    sealed class Opened
    {
        public EncryptedPreferences? preferences;
    }

    static Opened Run => GameSession.Of<Opened>();

    public EncryptedPrefsPersistence() : this(OpenPlayerStore)
    {
    }

    /// <summary>Sets the wrapper up with <paramref name="open"/> unless an earlier store already did.</summary>
    internal EncryptedPrefsPersistence(Func<EncryptedPreferences> open)
    {
        // Kept only once it worked, so a failure reaches this creator and the next one tries again.
        Run.preferences ??= open();
    }

    static EncryptedPreferences OpenPlayerStore()
    {
        var secrets = GameSettings.Current.store;
        return new EncryptedPreferences(new PreferenceStore(PreferenceStore.DefaultPath), secrets.password, secrets.salt);
    }

    /// <summary>Forgets the wrapper, as a new process would.</summary>
    internal static void Forget()
    {
        var run = Run;
        run.preferences?.Dispose();
        run.preferences = null;
    }

    static EncryptedPreferences Preferences =>
        Run.preferences ?? throw new InvalidOperationException("The enciphering store has not started");

    public PreferenceStore File => Preferences.Store;

    public bool HasKey(string key) => Preferences.HasKey(key);

    public string GetString(string key, string defaultValue) => HasKey(key) ? Preferences.GetString(key, defaultValue) : defaultValue;
    public int GetInt(string key, int defaultValue) => HasKey(key) ? Preferences.GetInt(key, defaultValue) : defaultValue;
    public float GetFloat(string key, float defaultValue) => HasKey(key) ? Preferences.GetFloat(key, defaultValue) : defaultValue;

    public void SetString(string key, string value) => Preferences.SetString(key, value);
    public void SetInt(string key, int value) => Preferences.SetInt(key, value);
    public void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public void Save() => Preferences.Save();

    public void DeleteKey(string key) => Preferences.DeleteKey(key);
}
