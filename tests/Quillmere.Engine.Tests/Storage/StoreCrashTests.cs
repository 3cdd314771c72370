using Quillmere.Engine.Storage;
using Quillmere.Engine.Tests.Support;
using Writer = Quillmere.StoreWriter.Program;

namespace Quillmere.Engine.Tests.Storage;

/// <summary>
/// Kills a process that saves the store in a loop at random moments and checks that every time the
/// file reads back whole, holding the last save that completed or the one in flight.
/// </summary>
[Trait("Category", "Slow")]
public sealed class StoreCrashTests : IDisposable
{
    const int Kills = 200;
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void KilledWhileSavingTheStoreReadsBackWhole()
    {
        string storePath = folder.File("prefs.json");
        var random = new Random(20240305);
        int previous = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            var (started, lastSaved) = KilledWriter.RunAndKill("Quillmere.StoreWriter.dll", storePath, TimeSpan.FromMilliseconds(random.Next(0, 50)));
            Assert.Equal(previous, started);
            int lastCompleted = lastSaved;

            var store = new PreferenceStore(storePath);
            int generation = store.GetInt("generation", 0);
            // The save in flight may have finished its rename just before the kill.
            Assert.True(generation == lastCompleted || generation == lastCompleted + 1,
                $"run {kill}: the store holds generation {generation}, the last completed save was {lastCompleted}");
            if (generation > 0)
            {
                for (int i = 0; i < Writer.Entries; i++)
                    Assert.Equal(Writer.EntryText(generation, i), store.GetString($"entry{i}", ""));
            }
            previous = generation;
        }
    }
}
