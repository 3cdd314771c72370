namespace Quillmere.Persistence;

/// <summary>
/// Every record that keeps what it read. A record joins when it is made, so one call forgets them all,
/// as at the start of a new run on another store.
/// </summary>
public static class StoredRecords
{
    static readonly object gate = new();
    static readonly List<IStoredRecord> records = [];

    public static void Register(IStoredRecord record)
    {
        lock (gate)
            records.Add(record);
    }

    /// <summary>For a record face that keeps plain values of its own: <paramref name="forget"/> runs with the rest.</summary>
    public static void OnForget(Action forget) => Register(new ForgetAction(forget));

    /// <summary>Forgets everything every record read.</summary>
    public static void ForgetAll()
    {
        IStoredRecord[] all;
        lock (gate)
            all = [.. records];
        foreach (var record in all)
            record.Forget();
        StoreCommit.Abandon();
    }

    sealed class ForgetAction(Action forget) : IStoredRecord
    {
        public void Forget() => forget();
    }
}
