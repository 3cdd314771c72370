namespace Quillmere.Persistence;

/// <summary>
/// One JSON record under one key: read once per run, a damaged text gives the starting values with a log
/// line, saved by its <see cref="SaveRule"/>. The static record classes of the game are thin faces over it;
/// what it read belongs to the run (<see cref="GameSession"/>).
/// </summary>
public sealed class StoredRecord<T> where T : new()
{
    readonly Func<T> starting;
    readonly SaveRule rule;
    readonly Func<T, T>? repair;
    readonly IRecordText<T> form;

    /// <param name="repair">Mends a record that parsed but holds odd values, before it is checked.</param>
    /// <param name="form">The stored text's form; JSON unless given.</param>
    public StoredRecord(string key, Func<T> starting, SaveRule rule, Func<T, T>? repair = null, IRecordText<T>? form = null)
    {
        Key = key;
        this.starting = starting;
        this.rule = rule;
        this.repair = repair;
        this.form = form ?? JsonText<T>.Form;
    }

    public string Key { get; }

    State Read => GameSession.For<State>(this);

    /// <summary>The record, read from the store on first use.</summary>
    public ref T Value
    {
        get
        {
            var state = Read;
            if (!state.loaded)
                Reload(state);
            return ref state.value;
        }
    }

    public bool IsLoaded => Read.loaded;

    /// <summary>Reads the store the first time; later calls keep what is in memory.</summary>
    public void Load()
    {
        var state = Read;
        if (!state.loaded)
            Reload(state);
    }

    /// <summary>Reads the store again, dropping any change not yet saved.</summary>
    public void Reload() => Reload(Read);

    void Reload(State state)
    {
        state.value = StoredRecord.Read(Key, starting, repair, form);
        state.storedText = form.Write(state.value);
        state.loaded = true;
    }

    /// <summary>Writes the record by its rule and commits; a record never read has nothing to write.</summary>
    public void Save()
    {
        var state = Read;
        if (!state.loaded)
            return;
        string text = form.Write(state.value);
        if (rule == SaveRule.WhenChanged && text == state.storedText)
            return;
#pragma warning disable RS0030 // the record writes its own key
        StoredRecord.Store.SetString(Key, text);
#pragma warning restore RS0030
        state.storedText = text;
        StoreCommit.Commit();
    }

    /// <summary>Drops what was read, so the next use reads the store again. Nothing stored is touched.</summary>
    public void Forget()
    {
        var state = Read;
        state.value = default!;
        state.storedText = null;
        state.loaded = false;
    }

    // What this run read: the record, whether it was read, and the text last read or written, which a
    // WhenChanged save compares with.
    sealed class State
    {
        public T value = default!;
        public bool loaded;
        public string? storedText;
    }
}
