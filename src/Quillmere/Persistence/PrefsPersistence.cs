/*
 * Hands each call to one PreferenceStore with key and value unchanged; Persistence falls back to
 * the encrypted store, so this one serves the game's records after Persistence.Init is given it.
 */
using Quillmere.Engine.Storage;

namespace Quillmere.Persistence;

/// <summary>The plain store, for builds and tests that want readable entries.</summary>
public sealed class PrefsPersistence(PreferenceStore store) : IPersistence, IKeptInFile
{
    public PrefsPersistence() : this(new PreferenceStore(PreferenceStore.DefaultPath))
    {
    }

    public PreferenceStore Store => store;

    /// <summary>
    /// SaveFailure finds the file through this interface and reads its SaveError to tell whether
    /// saves are failing.
    /// </summary>
    PreferenceStore IKeptInFile.File => store;

    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => store.GetFloat(key, defaultValue);
    public void SetString(string key, string value) => store.SetString(key, value);
    public void SetInt(string key, int value) => store.SetInt(key, value);
    public void SetFloat(string key, float value) => store.SetFloat(key, value);
    public bool HasKey(string key) => store.HasKey(key);
    /// <summary>
    /// StoreCommit calls this, once per outermost player action, however many records were set
    /// inside it.
    /// </summary>
    public void Save() => store.Save();
    public void DeleteKey(string key) => store.DeleteKey(key);
}
