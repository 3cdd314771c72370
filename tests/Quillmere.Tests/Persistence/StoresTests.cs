/*
 * Puts the plain and the enciphering store through the same operations, checks what the
 * enciphering one leaves readable in its file, and checks how build settings are validated. The
 * plain store gets a file in a folder made for each test, while the enciphering one finds its file
 * through the static root path. The settings tests read either the current settings or a broken
 * file placed in a temporary asset folder. Static paths are put back after use, because other
 * tests read them too.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Persistence;
using Quillmere.Settings;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Persistence;

[Collection(GameCollection.Name)]
public sealed class StoresTests : IDisposable
{
    // The enciphering store opens its file once per process, so every case shares one data folder.
    static readonly TempFolder encipheredRoot = new();
    readonly TempFolder folder = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the root as it was before
    /// the constructor replaces it.
    /// </summary>
    readonly string? previousRoot = PlatformPaths.RootOverride;

    public StoresTests() => PlatformPaths.RootOverride = encipheredRoot.Path;

    public void Dispose()
    {
        PlatformPaths.RootOverride = previousRoot;
        folder.Dispose();
    }

    public static TheoryData<string> Stores => new() { "plain", "enciphered" };

    IPersistence Create(string kind) =>
        kind == "plain" ? new PrefsPersistence(new PreferenceStore(folder.File("plain.json"))) : new EncryptedPrefsPersistence();

    [Theory]
    [MemberData(nameof(Stores))]
    public void EveryOperationBehavesAlikeInBothStores(string kind)
    {
        var store = Create(kind);
        // A missing key gives back the caller's default, whatever the type of the value.
        Assert.Equal("none", store.GetString("custom", "none"));
        Assert.Equal(-1, store.GetInt("llw", -1));
        Assert.False(store.HasKey("llw"));

        store.SetString("custom", "{}");
        store.SetInt("llw", 4);
        store.SetFloat("ratio", 0.5f);
        Assert.True(store.HasKey("llw"));
        Assert.Equal("{}", store.GetString("custom", ""));
        Assert.Equal(4, store.GetInt("llw", -1));
        Assert.Equal(0.5f, store.GetFloat("ratio", 0));

        // After removal the default returns, not the 4 stored above.
        store.DeleteKey("llw");
        Assert.False(store.HasKey("llw"));
        Assert.Equal(-1, store.GetInt("llw", -1));
    }

    [Fact]
    public void TheEncipheringStoreIsSetUpOnceAndHidesItsEntries()
    {
        var first = new EncryptedPrefsPersistence();
        first.SetString("custom", "{\"selectedAvatar\":\"av8\"}");
        first.Save();
        // Created after the save and given nothing by the first instance, yet it must read the
        // same entry.
        var second = new EncryptedPrefsPersistence();

        Assert.Equal("{\"selectedAvatar\":\"av8\"}", second.GetString("custom", ""));
        // Neither the key nor a part of the value may appear in the raw text of the file.
        string file = File.ReadAllText(PreferenceStore.DefaultPath);
        Assert.DoesNotContain("custom", file);
        Assert.DoesNotContain("av8", file);
    }

    [Fact]
    public void BuildSettingsHoldTheStoreSecretsAndBothTimeServices()
    {
        var settings = GameSettings.Current;
        // Null means that validation found nothing to report.
        Assert.Null(settings.FindProblem());
        Assert.Equal(StoreSettings.PasswordLength, settings.store.password.Length);
        Assert.Equal(StoreSettings.SaltLength, settings.store.salt.Length);
    }

    /// <summary>
    /// Each row spoils one entry and keeps the others valid. The salt in the second row still has
    /// 11 characters once its escape is parsed, like the salt in the other rows, so it is refused
    /// for the line break and not for its length.
    /// </summary>
    [Theory]
    [InlineData("{\"store\":{\"password\":\"short\",\"salt\":\"12345678901\"},\"timeServices\":{\"first\":\"https://a\",\"second\":\"https://b\"}}", "store.password")]
    [InlineData("{\"store\":{\"password\":\"123456789012345678901234\",\"salt\":\"1\\n345678901\"},\"timeServices\":{\"first\":\"https://a\",\"second\":\"https://b\"}}", "store.salt")]
    [InlineData("{\"store\":{\"password\":\"123456789012345678901234\",\"salt\":\"12345678901\"},\"timeServices\":{\"first\":\"ftp://a\",\"second\":\"https://b\"}}", "timeServices.first")]
    public void WrongBuildSettingsNameTheFileAndTheEntry(string json, string entry)
    {
        string root = AssetFiles.Root;
        try
        {
            // The asset root is static, so it is restored even when an assertion fails; otherwise
            // later reads would look in this temporary folder.
            AssetFiles.Root = folder.Path;
            File.WriteAllText(folder.File(GameSettings.FileName), json);
            var error = Assert.Throws<AssetException>(() => AssetFiles.Read<GameSettings>(GameSettings.FileName));
            Assert.Contains(GameSettings.FileName, error.Message);
            Assert.Contains(entry, error.Message);
        }
        finally
        {
            AssetFiles.Root = root;
        }
    }
}
