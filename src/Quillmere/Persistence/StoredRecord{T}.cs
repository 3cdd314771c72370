using Quillmere.Engine.Storage;

namespace Quillmere.Persistence;

/// <summary>
/// One JSON record under one key: read once per run, a damaged text gives the starting values with a log
/// line, saved by its <see cref="SaveRule"/>. The static record classes of the game are thin faces over it.
/// </summary>
public sealed class StoredRecord<T> : IStoredRecord where T : new()
{
    readonly Func<T> starting;
    readonly SaveRule rule;
    readonly Func<T, T>? repair;
    T value = default!;
    bool loaded;
    // The text last read or written, which a WhenChanged save compares with.
    string? storedText;

    /// <param name="repair">Mends a record that parsed but holds odd values, before it is checked.</param>
    public StoredRecord(string key, Func<T> starting, SaveRule rule, Func<T, T>? repair = null)
        : this(key, starting, rule, repair, register: true)
    {
    }

    internal StoredRecord(string key, Func<T> starting, SaveRule rule, Func<T, T>? repair, bool register)
    {
        Key = key;
        this.starting = starting;
        this.rule = rule;
        this.repair = repair;
        if (register)
            StoredRecords.Register(this);
    }

    public string Key { get; }

    /// <summary>The record, read from the store on first use.</summary>
    public ref T Value
    {
        get
        {
            Load();
            return ref value;
        }
    }

    public bool IsLoaded => loaded;

    /// <summary>Reads the store the first time; later calls keep what is in memory.</summary>
    public void Load()
    {
        if (!loaded)
            Reload();
    }

    /// <summary>Reads the store again, dropping any change not yet saved.</summary>
    public void Reload()
    {
        value = StoredRecord.Read(Key, starting, repair);
        storedText = JsonRecord.ToJson(value);
        loaded = true;
    }

    /// <summary>Writes the record by its rule and commits; a record never read has nothing to write.</summary>
    public void Save()
    {
        if (!loaded)
            return;
        string text = JsonRecord.ToJson(value);
        if (rule == SaveRule.WhenChanged && text == storedText)
            return;
        StoredRecord.Store.SetString(Key, text);
        storedText = text;
        StoreCommit.Commit();
    }

    public void Forget()
    {
        value = default!;
        storedText = null;
        loaded = false;
    }
}
