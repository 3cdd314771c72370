namespace Quillmere.Persistence;

/// <summary>A count stored under its own key, read once per run (mended to zero when below) and written on every save.</summary>
public sealed class StoredInt
{
    readonly int starting;

    public StoredInt(string key, int starting)
    {
        Key = key;
        this.starting = starting;
    }

    public string Key { get; }

    State Read => GameSession.For<State>(this);

    public int Value
    {
        get
        {
            var state = Read;
            if (!state.loaded)
                Reload();
            return state.value;
        }
        set
        {
            var state = Read;
            state.value = value;
            state.loaded = true;
        }
    }

    /// <summary>Reads the store again, dropping any change not yet saved.</summary>
    public void Reload()
    {
        var state = Read;
        state.value = CountMender.ReadAtLeast(Key, starting, 0);
        state.loaded = true;
    }

    /// <summary>Writes the number and commits.</summary>
    public void Save()
    {
        StoredRecord.Store.SetInt(Key, Value);
        StoreCommit.Commit();
    }

    sealed class State
    {
        public int value;
        public bool loaded;
    }
}
