/*
 * Writes the fullest save through the enciphering store into a temporary data folder, then opens
 * the same file with a plain store to measure it. The file size and the longest entry are compared
 * with the store's own limits. The root path, the open store and the game session are static, so
 * they are set up before the save and reset afterwards.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Persistence;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;
using Xunit.Abstractions;

namespace Quillmere.Tests.Persistence;

/// <summary>The bounds a save is read within stand far above what the fullest real save needs.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveBoundTests(ITestOutputHelper output) : IDisposable
{
    readonly TempFolder root = new();
    readonly string? previousRoot = PlatformPaths.RootOverride;

    public void Dispose()
    {
        EncryptedPrefsPersistence.Forget();
        PlatformPaths.RootOverride = previousRoot;
        GameSession.StartNew();
        root.Dispose();
    }

    [Fact]
    public void The_fullest_save_stays_far_below_the_bounds()
    {
        PlatformPaths.RootOverride = root.Path;
        EncryptedPrefsPersistence.Forget();
        GameSession.StartNew();
        global::Quillmere.Persistence.Persistence.Init(new EncryptedPrefsPersistence());
        FullestSave.Write();
        long bytes = new FileInfo(PreferenceStore.DefaultPath).Length;
        var plain = new PreferenceStore(PreferenceStore.DefaultPath);
        // The plain store does not decipher, so these are the lengths of the entries as they lie
        // in the file.
        int longest = plain.Keys.Max(k => plain.GetString(k).Length);
        output.WriteLine($"fullest save {bytes} bytes, {plain.Keys.Count()} entries, longest entry {longest}");
        Assert.True(bytes * 32 <= PreferenceStore.MaxFileBytes, $"the fullest save takes {bytes} bytes");
        Assert.True(longest * 16 <= PreferenceStore.MaxEntryBytes, $"the longest entry of the fullest save takes {longest} bytes");
    }
}
