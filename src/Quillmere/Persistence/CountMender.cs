namespace Quillmere.Persistence;

/// <summary>Brings counts read from a record into their range and keeps what was out of it, for the log line.</summary>
public sealed class CountMender
{
    List<string>? mended;

    /// <summary>The counts found out of range ("Coins -40"), or null when every one was in it.</summary>
    public string? Mended => mended == null ? null : string.Join(", ", mended);

    public int AtLeast(int value, int minimum, string name) => Within(value, minimum, int.MaxValue, name);

    public int Within(int value, int minimum, int maximum, string name)
    {
        if (value >= minimum && value <= maximum)
            return value;
        (mended ??= []).Add($"{name} {value}");
        return Math.Clamp(value, minimum, maximum);
    }

    /// <summary>Mends <paramref name="record"/> when it has counts with a range; one log line names what changed.</summary>
    public static T Mend<T>(string key, T record)
    {
        if (record is not ICountsInRange counted)
            return record;
        var counts = new CountMender();
        counted.MendCounts(counts);
        if (counts.Mended is { } found)
            Engine.Core.Log.Warning($"Stored \"{key}\" held counts out of their range ({found}); they are mended to it");
        // A record of value type was mended in its boxed copy.
        return (T)counted;
    }

    /// <summary>A whole number stored under its own key, read and mended to at least <paramref name="minimum"/>.</summary>
    public static int ReadAtLeast(string key, int absent, int minimum)
    {
        var counts = new CountMender();
        int value = counts.AtLeast(StoredRecord.Store.GetInt(key, absent), minimum, key);
        if (counts.Mended is { } found)
            Engine.Core.Log.Warning($"Stored \"{key}\" held a count out of its range ({found}); it is mended to {value}");
        return value;
    }
}
