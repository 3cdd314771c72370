using System.Text.Json;

namespace Quillmere.Engine.Storage;

/// <summary>Reads the authored JSON records shipped in the assets folder next to the executable.</summary>
public static class AssetFiles
{
    /// <summary>The assets folder; tests and tools may point it elsewhere.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    /// <summary>
    /// Reads and checks one record. Throws <see cref="AssetException"/> naming the file, and the entry
    /// when the record reports one, for anything missing or malformed.
    /// </summary>
    public static T Read<T>(string relativePath) where T : new()
    {
        string path = PathOf(relativePath);
        byte[] text;
        try
        {
            // Read as the UTF-8 it is: a catalogue never becomes a UTF-16 copy or a pooled buffer twice its size.
            text = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetException($"Asset {relativePath} could not be read: {e.Message}", e);
        }
        T record;
        try
        {
            record = JsonRecord.FromJson<T>(text);
        }
        catch (JsonException e)
        {
            throw new AssetException($"Asset {relativePath} is not a valid {typeof(T).Name}: {e.Message}", e);
        }
        if (record is IValidated validated && validated.FindProblem() is { } problem)
            throw new AssetException($"Asset {relativePath}: {problem}");
        return record;
    }

    /// <summary>
    /// Reads one record as <see cref="Read{T}"/> does; when it cannot be used, logs an error starting with
    /// <paramref name="unreadable"/> (what the player loses) and gives <paramref name="fallback"/> instead.
    /// </summary>
    public static T ReadOr<T>(string relativePath, string unreadable, Func<T> fallback) where T : new()
    {
        try
        {
            return Read<T>(relativePath);
        }
        catch (AssetException e)
        {
            Core.Log.Error($"{unreadable}: {e.Message}");
            return fallback();
        }
    }
}
