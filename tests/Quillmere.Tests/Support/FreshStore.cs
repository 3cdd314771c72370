using Quillmere.Engine.Storage;
using Quillmere.Persistence;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Support;

/// <summary>
/// A plain store in a fresh folder and a new run on it, as on the first start of a new installation.
/// </summary>
public sealed class FreshStore : IDisposable
{
    readonly TempFolder folder = new();

    public FreshStore() => Restart();

    public PreferenceStore Preferences { get; private set; } = null!;

    public string FilePath => folder.File("prefs.json");

    /// <summary>Starts "a new process" on the same file: the store is read again in a new run.</summary>
    public void Restart()
    {
        Preferences = new PreferenceStore(FilePath);
        GameSession.StartNew(new PrefsPersistence(Preferences));
    }

    public void Dispose() => folder.Dispose();
}
