/*
 * Checks the settings record against the store: the text its defaults are written as, when a save
 * really writes, and how a partial text is read. The settings are loaded before they are changed
 * or saved, because a save is measured against what was loaded.
 */
using Quillmere.Engine.Storage;
using Quillmere.Persistence;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Persistence;

[Collection(GameCollection.Name)]
public sealed class ConfigurationPersistenceTests : IDisposable
{
    /// <summary>
    /// Compared as whole text, so the names, their order and the number form all count; a volume of
    /// 1 has no decimal point.
    /// </summary>
    const string DefaultText =
        "{\"MusicOn\":true,\"MusicVolume\":1,\"SoundOn\":true,\"SoundVolume\":1,\"AnalyticsConsented\":false,\"AnalyticsConsentAsked\":false}";

    readonly FreshStore store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public void DefaultSettingsTextIsTheStoredFormOfTheDefaults()
    {
        Assert.Equal(DefaultText, ConfigurationPersistence.DefaultSettingsText);
        Assert.Equal(DefaultText, JsonRecord.ToJson(new ConfigurationData()));
        ConfigurationPersistence.LoadData();
        Assert.True(ConfigurationPersistence.data.MusicOn);
        Assert.Equal(1f, ConfigurationPersistence.data.SoundVolume);
        Assert.False(ConfigurationPersistence.data.AnalyticsConsentAsked);
    }

    [Fact]
    public void ChangedAndChangedBackWritesNothing()
    {
        ConfigurationPersistence.LoadData();
        ConfigurationPersistence.data.MusicVolume = 0.3f;
        ConfigurationPersistence.data.MusicVolume = 1f;
        ConfigurationPersistence.SaveData();
        // The volume is back at its loaded value, so the save finds no difference and does not
        // even create the key.
        Assert.False(store.Preferences.HasKey(ConfigurationPersistence.ConfigurationKey));

        ConfigurationPersistence.data.SoundOn = false;
        ConfigurationPersistence.SaveData();
        Assert.Equal(DefaultText.Replace("\"SoundOn\":true", "\"SoundOn\":false"),
            store.Preferences.GetString(ConfigurationPersistence.ConfigurationKey, ""));
        // A save that does write leaves nothing pending in the store.
        Assert.False(store.Preferences.HasUnsavedChanges);
    }

    [Fact]
    public void StoredSettingsAndMissingMembersKeepTheirDefaults()
    {
        store.Preferences.SetString(ConfigurationPersistence.ConfigurationKey, "{\"MusicVolume\":0.25,\"AnalyticsConsented\":true}");
        ConfigurationPersistence.LoadData();
        // The text names two of the six members, so the other four must come from the defaults.
        // Equality and hash go by value, which lets whole records be compared.
        var expected = new ConfigurationData { MusicVolume = 0.25f, AnalyticsConsented = true };
        Assert.Equal(expected, ConfigurationPersistence.data);
        Assert.Equal(expected.GetHashCode(), ConfigurationPersistence.data.GetHashCode());
        Assert.NotEqual(new ConfigurationData(), ConfigurationPersistence.data);
    }
}
