using Quillmere.Engine.Storage;
using Quillmere.Settings;

namespace Quillmere.Persistence;

/// <summary>
/// The store the game uses: every entry enciphered in the player's preferences file. The wrapper is set
/// up once per process, with the password and salt of the build settings, however many stores are made.
/// </summary>
public sealed class EncryptedPrefsPersistence : IPersistence
{
    static bool encryptionInitialized;
    static EncryptedPreferences? preferences;

    public EncryptedPrefsPersistence()
    {
        if (encryptionInitialized)
            return;
        // Set before trying, so a failed set-up is not tried again; the exception reaches the creator.
        encryptionInitialized = true;
        var secrets = GameSettings.Current.store;
        preferences = new EncryptedPreferences(new PreferenceStore(PreferenceStore.DefaultPath), secrets.password, secrets.salt);
    }

    static EncryptedPreferences Preferences =>
        preferences ?? throw new InvalidOperationException("The enciphering store failed to start earlier in this run");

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
