using Quillmere.Persistence;

namespace Quillmere.Custom;

/// <summary>The stored owned and selected customisation ids, shared by the whole game.</summary>
public static class CustomPersistence
{
    public const string CustomKey = "custom";

    /// <summary>Absent until first loaded.</summary>
    public static CustomData? data;

    /// <summary>Reads the record again every time, dropping any change not yet saved.</summary>
    public static void LoadData() => data = StoredRecord.Read(CustomKey, () => new CustomData());

    /// <summary>The record, read first when it is absent.</summary>
    public static CustomData Loaded()
    {
        if (data == null)
            LoadData();
        return data!;
    }

    public static void SaveData()
    {
        if (data != null)
            StoredRecord.Write(CustomKey, data);
    }

    /// <summary>Forgets what was read.</summary>
    internal static void Unload() => data = null;
}
