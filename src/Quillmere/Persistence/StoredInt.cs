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
#pragma warning disable RS0030 // the record writes its own key
        StoredRecord.Store.SetInt(Key, Value);
#pragma warning restore RS0030
        StoreCommit.Commit();
    }

    sealed class State
    {
        public int value;
        public bool loaded;
    }
}
