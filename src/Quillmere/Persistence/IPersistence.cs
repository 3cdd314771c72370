/*
 * Separates records from the store behind them: StoredRecord and StoredInt get and set entries by
 * key, while StoreCommit decides when Save runs.
 */
namespace Quillmere.Persistence;

/// <summary>The key-value store every stored record goes through.</summary>
public interface IPersistence
{
    string GetString(string key, string defaultValue);
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    bool HasKey(string key);
    void Save();
    void DeleteKey(string key);
}
