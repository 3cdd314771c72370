namespace Quillmere.Persistence;

/// <summary>Records of one kind under keys made at run time ("levels_wons_g3", "challenge_2024"), one record a key.</summary>
public sealed class StoredRecordFamily<T> : IStoredRecord where T : new()
{
    readonly Func<string, T> starting;
    readonly SaveRule rule;
    readonly Func<string, T, T>? repair;
    readonly Dictionary<string, StoredRecord<T>> records = [];

    public StoredRecordFamily(Func<string, T> starting, SaveRule rule, Func<string, T, T>? repair = null)
    {
        this.starting = starting;
        this.rule = rule;
        this.repair = repair;
        StoredRecords.Register(this);
    }

    /// <summary>The record under <paramref name="key"/>, made on first use and kept for the run.</summary>
    public StoredRecord<T> this[string key]
    {
        get
        {
            if (!records.TryGetValue(key, out var record))
            {
                Func<T, T>? mend = repair == null ? null : found => repair(key, found);
                record = new StoredRecord<T>(key, () => starting(key), rule, mend, register: false);
                records[key] = record;
            }
            return record;
        }
    }

    public void Forget() => records.Clear();
}
