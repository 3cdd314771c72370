/*
 * Tests EncryptedPreferences on top of a PreferenceStore in a temporary folder. Values must come
 * back through a save and a reopening, while names and values stay out of the file and the
 * password and salt out of the log. Some tests reach past the encryption through Store and
 * HiddenName to spoil raw entries, which must then read as absent.
 */
using System.Text;
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Engine.Tests.Storage;

[Collection(EngineCollection.Name)]
public sealed class EncryptedPreferencesTests : IDisposable
{
    const string Password = "test-password-of-24-char";
    const string Salt = "salt-11-chr";

    readonly TempFolder folder = new();
    readonly LogRecorder log = new();

    string StorePath => folder.File("prefs.json");

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Each call builds a new store on the same path, so a second opening sees only what reached
    /// the disk.
    /// </summary>
    EncryptedPreferences Open(string password = Password) => new(new PreferenceStore(StorePath), password, Salt);

    [Fact]
    public void ValuesSurviveASaveWithoutShowingNamesOrValues()
    {
        using (var prefs = Open())
        {
            prefs.SetString("custom", "{\"selectedAvatar\":\"av8\"}");
            prefs.SetInt("llw", 427);
            prefs.SetFloat("ratio", 0.75f);
            Assert.True(prefs.Save());
        }

        string file = File.ReadAllText(StorePath);
        Assert.DoesNotContain("custom", file);
        Assert.DoesNotContain("av8", file);
        Assert.DoesNotContain("llw", file);

        using var reopened = Open();
        Assert.Equal("{\"selectedAvatar\":\"av8\"}", reopened.GetString("custom", ""));
        Assert.Equal(427, reopened.GetInt("llw", -1));
        Assert.Equal(0.75f, reopened.GetFloat("ratio", 0));
        // "custom" holds a text, so asking for an int gives the caller's default.
        Assert.Equal(-1, reopened.GetInt("custom", -1));
    }

    [Fact]
    public void AlteredOrMovedEntriesReadAsAbsent()
    {
        using var prefs = Open();
        prefs.SetInt("coins", 200);
        prefs.SetInt("llw", 12);
        prefs.SetString("custom", "{}");
        var store = prefs.Store;

        // Flip one bit of the enciphered coins.
        string coins = prefs.HiddenName("coins");
        byte[] entry = Convert.FromBase64String(store.GetString(coins));
        // The changed bytes are encoded as valid Base64 again, so the integrity check has to
        // notice, not the decoder.
        entry[^1] ^= 1;
        store.SetString(coins, Convert.ToBase64String(entry));
        // Copy the custom entry over the llw entry.
        store.SetString(prefs.HiddenName("llw"), store.GetString(prefs.HiddenName("custom")));

        Assert.False(prefs.HasKey("coins"));
        Assert.Equal(-5, prefs.GetInt("coins", -5));
        // The copied entry is intact in itself but stands under another name, so an entry must be
        // bound to its name to be refused here.
        Assert.False(prefs.HasKey("llw"));
        Assert.Equal("{}", prefs.GetString("custom", ""));
        Assert.True(log.Any(LogLevel.Warning, "\"coins\" failed its integrity check"));
    }

    [Fact]
    public void AnotherPasswordSeesNothing()
    {
        using (var prefs = Open())
        {
            prefs.SetInt("coins", 900);
            prefs.Save();
        }
        using var other = Open("another-password-24-char");
        Assert.False(other.HasKey("coins"));
        Assert.Equal(200, other.GetInt("coins", 200));
    }

    [Fact]
    public void DeletedKeyIsGone()
    {
        using var prefs = Open();
        prefs.SetString("missions", "{}");
        prefs.DeleteKey("missions");
        Assert.False(prefs.HasKey("missions"));
        // Looks at the underlying store, where a leftover hidden name would still show.
        Assert.Empty(prefs.Store.Keys);
    }

    [Fact]
    public void PasswordAndSaltNeverReachTheLog()
    {
        using (var prefs = Open())
        {
            prefs.SetInt("coins", 1);
            // Text that cannot be decoded drives the next read into its failure path.
            prefs.Store.SetString(prefs.HiddenName("coins"), "not base64 at all");
            prefs.GetInt("coins", 0);
            prefs.Save();
        }
        // Damages the whole file too, so the store's own messages are covered.
        File.WriteAllBytes(StorePath, Encoding.UTF8.GetBytes("damaged"));
        using var reopened = Open();
        reopened.GetInt("coins", 0);

        // With an empty log the two checks below would pass without proving anything.
        Assert.NotEmpty(log.Lines);
        Assert.False(log.AnyContaining(Password));
        Assert.False(log.AnyContaining(Salt));
    }
}
