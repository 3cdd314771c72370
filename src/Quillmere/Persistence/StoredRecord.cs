using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;

namespace Quillmere.Persistence;

/// <summary>
/// The read step every stored JSON record shares. A stored text that does not parse makes
/// only that record start from its starting values, with a log line; the other records are untouched.
/// </summary>
public static class StoredRecord
{
    const int ExcerptLength = 80;

    /// <summary>The store in use (<see cref="Persistence.Instance"/>), reachable from every namespace.</summary>
    public static IPersistence Store => Persistence.Instance;

    /// <summary>Reads the record under <paramref name="key"/>; absent or empty gives the starting values.</summary>
    public static T Read<T>(string key, Func<T> starting, Func<T, T>? repair = null, IRecordText<T>? form = null) where T : new() =>
        Parse(key, Store.GetString(key, ""), starting, repair, form);

    /// <summary>The record in <paramref name="text"/>, or the starting values when it is empty or damaged.</summary>
    public static T Parse<T>(string key, string text, Func<T> starting, Func<T, T>? repair = null, IRecordText<T>? form = null) where T : new()
    {
        if (string.IsNullOrEmpty(text))
            return starting();
        string? problem = null;
        if ((form ?? JsonText<T>.Form).TryRead(text, out var record))
        {
            if (repair != null)
                record = repair(record!);
            record = CountMender.Mend(key, record!);
            problem = record is IValidated validated ? validated.FindProblem() : null;
            if (problem == null)
                return record!;
        }
        string excerpt = text.Length > ExcerptLength ? text[..ExcerptLength] + "…" : text;
        Log.Warning($"Stored \"{key}\" is not a valid {typeof(T).Name} ({problem ?? "does not parse"}: {excerpt}); it starts again from its defaults");
        return starting();
    }
}
