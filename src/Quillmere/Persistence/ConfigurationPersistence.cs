namespace Quillmere.Persistence;

/// <summary>The stored settings record, written only when it differs from what was last read or written.</summary>
public static class ConfigurationPersistence
{
    public const string ConfigurationKey = "configuration";
    public const string DefaultSettingsText =
        "{\"MusicOn\":true,\"MusicVolume\":1,\"SoundOn\":true,\"SoundVolume\":1,\"AnalyticsConsented\":false,\"AnalyticsConsentAsked\":false}";

    public static ConfigurationData data = new();
    public static ConfigurationData lastSaved = new();
    public static bool dataLoaded;

    public static void LoadData()
    {
        if (dataLoaded)
            return;
        string text = StoredRecord.Store.GetString(ConfigurationKey, DefaultSettingsText);
        data = StoredRecord.Parse(ConfigurationKey, text, () => new ConfigurationData());
        lastSaved = data;
        dataLoaded = true;
    }

    public static void SaveData()
    {
        if (data == lastSaved)
            return;
        StoredRecord.Write(ConfigurationKey, data);
        lastSaved = data;
    }

    /// <summary>Forgets what was read, so the next <see cref="LoadData"/> reads the store again.</summary>
    internal static void Unload()
    {
        data = new();
        lastSaved = new();
        dataLoaded = false;
    }
}
