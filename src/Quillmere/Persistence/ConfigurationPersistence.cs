/*
 * Puts a static face over one StoredRecord that loads on first use of data and saves by comparing
 * JSON texts.
 */
using Quillmere.Engine.Storage;

namespace Quillmere.Persistence;

/// <summary>The stored settings record, written only when it differs from what was last read or written.</summary>
public static class ConfigurationPersistence
{
    public const string ConfigurationKey = "configuration";
    /// <summary>
    /// Parsed when nothing usable is stored; its values match the field initializers of
    /// ConfigurationData.
    /// </summary>
    public const string DefaultSettingsText =
        "{\"MusicOn\":true,\"MusicVolume\":1,\"SoundOn\":true,\"SoundVolume\":1,\"AnalyticsConsented\":false,\"AnalyticsConsentAsked\":false}";

    static readonly StoredRecord<ConfigurationData> record =
        new(ConfigurationKey, () => JsonRecord.FromJson<ConfigurationData>(DefaultSettingsText), SaveRule.WhenChanged);

    /// <summary>
    /// Returned by reference so that callers edit the record itself; changes made to a local copy
    /// would not reach SaveData.
    /// </summary>
    public static ref ConfigurationData data => ref record.Value;
    public static bool dataLoaded => record.IsLoaded;

    public static void LoadData() => record.Load();

    public static void SaveData() => record.Save();
}
