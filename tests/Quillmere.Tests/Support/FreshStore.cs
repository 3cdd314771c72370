using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Rewards;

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
        ConfigurationPersistence.Unload();
        PowerUpPersistence.Unload();
        CoinPersistence.Unload();
        DoubleCoinPersistence.Unload();
        LevelWonPersistence.Reset();
        CollectedStarPersistence.Unload();
        CustomPersistence.Unload();
        DailyRewardsPersistence.Unload();
    }

    public void Dispose() => folder.Dispose();
}
