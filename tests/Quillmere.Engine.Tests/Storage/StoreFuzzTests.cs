/*
 * Each round writes a damaged copy of one saved store as the main file, and in even rounds another
 * as its backup, then opens a store there, reads its keys, saves a new value and reads that back
 * through a second store. The recorder listens throughout, so an exception logged in any round
 * fails the test at the end.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Engine.Tests.Storage;

/// <summary>Seeded damage to a saved store: every start opens a store, and it saves again.</summary>
[Collection(EngineCollection.Name)]
[Trait("Category", "Slow")]
public sealed class StoreFuzzTests : IDisposable
{
    const int Cases = 2_000;

    readonly TempFolder folder = new();
    readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void EveryDamagedMainAndBackupStillOpensAndSaves()
    {
        string path = folder.File("prefs.json");
        var original = new PreferenceStore(path);
        original.SetInt("llw", 41);
        original.SetFloat("volume", 0.75f);
        original.SetString("custom", "{\"selectedAvatar\":\"av8\",\"owned\":[\"ü\",\"✓\"]}");
        original.Save();
        byte[] intact = File.ReadAllBytes(path);
        // The fixed seed repeats the same damage on each run, so a failing case number can be
        // reproduced.
        var mutator = new ByteMutator(seed: 12);

        for (int i = 0; i < Cases; i++)
        {
            // A backup from the round before would otherwise still be there in odd rounds, which
            // test a main file alone.
            foreach (string file in Directory.GetFiles(folder.Path))
                File.Delete(file);
            File.WriteAllBytes(path, mutator.Mutate(intact));
            if (i % 2 == 0)
                File.WriteAllBytes(path + ".bak", mutator.Mutate(intact));

            var store = new PreferenceStore(path);
            foreach (string key in store.Keys.ToArray())
                _ = (store.GetInt(key), store.GetFloat(key), store.GetString(key));
            store.SetInt("coins", i);
            Assert.True(store.Save(), $"case {i}");
            Assert.Equal(i, new PreferenceStore(path).GetInt("coins"));
        }
        Assert.DoesNotContain(log.Lines, l => l.line.Contains("Exception", StringComparison.Ordinal));
    }
}
