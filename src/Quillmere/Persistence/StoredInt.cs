namespace Quillmere.Persistence;

/// <summary>A count stored under its own key, read once per run (mended to zero when below) and written on every save.</summary>
public sealed class StoredInt : IStoredRecord
{
    readonly int starting;
    int value;
    bool loaded;

    public StoredInt(string key, int starting)
    {
        Key = key;
        this.starting = starting;
        StoredRecords.Register(this);
    }

    public string Key { get; }

    public int Value
    {
        get
        {
            if (!loaded)
            {
                value = CountMender.ReadAtLeast(Key, starting, 0);
                loaded = true;
            }
            return value;
        }
        set
        {
            this.value = value;
            loaded = true;
        }
    }

    /// <summary>Writes the number and commits.</summary>
    public void Save()
    {
        StoredRecord.Store.SetInt(Key, Value);
        StoreCommit.Commit();
    }

    public void Forget() => loaded = false;
}
