namespace Quillmere.Engine.Storage;

/// <summary>
/// One authored record of the assets folder, read through <see cref="AssetFiles.ReadOr{T}"/> on first use and kept:
/// a missing or damaged file costs one error line and gives the fallback, never an exception out of a screen.
/// </summary>
public sealed class ShippedRecord<T>(string relativePath, string unreadable, Func<T> fallback) where T : new()
{
    T? value;
    bool read;

    public string RelativePath => relativePath;

    public T Value
    {
        get
        {
            if (!read)
            {
                value = AssetFiles.ReadOr(relativePath, unreadable, fallback);
                read = true;
                ShippedRecords.Track(Forget);
            }
            return value!;
        }
    }

    void Forget()
    {
        read = false;
        value = default;
    }
}

/// <summary>Every shipped record read so far, so an install read afresh (another assets folder) reads them again.</summary>
public static class ShippedRecords
{
    static readonly List<Action> read = [];

    internal static void Track(Action forget)
    {
        lock (read)
            read.Add(forget);
    }

    /// <summary>Forgets every record read, so each is read from <see cref="AssetFiles.Root"/> again on its next use.</summary>
    public static void ForgetAll()
    {
        Action[] all;
        lock (read)
        {
            all = [.. read];
            read.Clear();
        }
        foreach (var forget in all)
            forget();
    }
}
