namespace Quillmere.Persistence;

/// <summary>Records of one kind under keys made at run time ("levels_wons_g3", "challenge_2024"), one record a key.</summary>
public sealed class StoredRecordFamily<T>(Func<string, T> starting, SaveRule rule, Func<string, T, T>? repair = null) where T : new()
{
    /// <summary>The record under <paramref name="key"/>, made on first use and kept for the run.</summary>
    public StoredRecord<T> this[string key]
    {
        get
        {
            var records = GameSession.For<Dictionary<string, StoredRecord<T>>>(this);
            if (!records.TryGetValue(key, out var record))
            {
                Func<T, T>? mend = repair == null ? null : found => repair(key, found);
                record = new StoredRecord<T>(key, () => starting(key), rule, mend);
                records[key] = record;
            }
            return record;
        }
    }

    /// <summary>Drops what was read of every key, so the next use reads the store again.</summary>
    public void Forget() => GameSession.For<Dictionary<string, StoredRecord<T>>>(this).Clear();
}
