using Quillmere.Persistence;

namespace Quillmere.Custom;

/// <summary>The stored owned and selected customisation ids, shared by the whole game.</summary>
public static class CustomPersistence
{
    public const string CustomKey = "custom";

    static readonly StoredRecord<CustomData> record = new(CustomKey, () => new CustomData(), SaveRule.Always);

    /// <summary>Absent until first loaded.</summary>
    public static CustomData? data => record.IsLoaded ? record.Value : null;

    /// <summary>Reads the record again every time, dropping any change not yet saved.</summary>
    public static void LoadData() => record.Reload();

    /// <summary>The record, read first when it is absent.</summary>
    public static CustomData Loaded() => record.Value;

    public static void SaveData() => record.Save();
}
