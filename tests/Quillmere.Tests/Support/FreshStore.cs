using Quillmere.Engine.Storage;
using Quillmere.Persistence;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Support;

/// <summary>
/// A plain store in a fresh folder installed as the store in use, with every record forgotten, as on the
/// first start of a new installation.
/// </summary>
public sealed class FreshStore : IDisposable
{
    readonly TempFolder folder = new();

    public FreshStore() => Restart();

    public PreferenceStore Preferences { get; private set; } = null!;

    public string FilePath => folder.File("prefs.json");

    /// <summary>Starts "a new process" on the same file: the store is read again and every record forgotten.</summary>
    public void Restart()
    {
        Preferences = new PreferenceStore(FilePath);
        global::Quillmere.Persistence.Persistence.Init(new PrefsPersistence(Preferences));
        StoredRecords.ForgetAll();
    }

    public void Dispose() => folder.Dispose();
}
