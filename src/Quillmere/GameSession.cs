using Quillmere.Engine.Storage;
using Quillmere.Persistence;

namespace Quillmere;

/// <summary>
/// One run of the game: everything the run holds in memory (what the records read, the single screen-wide
/// services, the one-run flags, the hooks tests replace) lives here, each piece kept by the class that owns
/// it as a part of the session. A new run, in a test or a future "reset progress", is one call,
/// <see cref="StartNew"/>: the old run's parts go with it and every owner starts afresh at its next use.
/// The shipped files read so far belong to the installation, not the run, and are carried over unless asked.
/// </summary>
public sealed class GameSession
{
    // Parts are made on first use, from the main thread and from workers (the store's early opening, the
    // tip's search); the shipped files are shared between runs, so one lock serves every session.
    static readonly Lock gate = new();
    readonly Dictionary<Type, object> parts = [];
    readonly Dictionary<object, object> owned = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, object> shipped;

    GameSession(Dictionary<string, object> shipped) => this.shipped = shipped;

    /// <summary>The run in progress.</summary>
    public static GameSession Current { get; private set; } = new([]);

    /// <summary>
    /// Ends the run in progress and starts a fresh one; with <paramref name="rereadShippedFiles"/> the shipped
    /// files are read again too (a test that changes them).
    /// </summary>
    public static GameSession StartNew(bool rereadShippedFiles = false)
    {
        if (rereadShippedFiles)
            ShippedRecords.ForgetAll();
        Current = new GameSession(rereadShippedFiles ? [] : Current.shipped);
        return Current;
    }

    /// <summary>Ends the run in progress and starts a fresh one on <paramref name="store"/>.</summary>
    public static GameSession StartNew(IPersistence store, bool rereadShippedFiles = false)
    {
        var session = StartNew(rereadShippedFiles);
        Persistence.Persistence.Init(store);
        return session;
    }

    /// <summary>The run's part of type <typeparamref name="T"/>, made on first use.</summary>
    public static T Of<T>() where T : class, new()
    {
        var parts = Current.parts;
        lock (gate)
        {
            if (!parts.TryGetValue(typeof(T), out var part))
                parts[typeof(T)] = part = new T();
            return (T)part;
        }
    }

    /// <summary>The run's single <typeparamref name="T"/> (a screen-wide service), kept by <typeparamref name="T"/> itself; null until set.</summary>
    public static T? Single<T>() where T : class => Of<SingleOf<T>>().value;

    /// <summary>Makes <paramref name="value"/> the run's single <typeparamref name="T"/>, or clears it.</summary>
    public static void SetSingle<T>(T? value) where T : class => Of<SingleOf<T>>().value = value;

    /// <summary>What the run keeps for <paramref name="owner"/> (a stored record, a family of them), made on first use.</summary>
    public static T For<T>(object owner) where T : class, new()
    {
        var session = Current;
        lock (gate)
        {
            if (!session.owned.TryGetValue(owner, out var state))
                session.owned[owner] = state = new T();
            return (T)state;
        }
    }

    /// <summary>
    /// The shipped <paramref name="file"/> as <paramref name="read"/> gives it, read on first use and kept
    /// while the installation stays the same.
    /// </summary>
    public static T ShippedFile<T>(string file, Func<T> read) where T : class
    {
        var shipped = Current.shipped;
        lock (gate)
            if (shipped.TryGetValue(file, out var kept))
                return (T)kept;
        // Read outside the lock: a file may name others (a collection its pictures).
        var contents = read();
        lock (gate)
            return (T)(shipped.TryAdd(file, contents) ? contents : shipped[file]);
    }

    sealed class SingleOf<T> where T : class
    {
        public T? value;
    }
}
