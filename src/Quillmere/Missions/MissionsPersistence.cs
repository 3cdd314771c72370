using Quillmere.Persistence;

namespace Quillmere.Missions;

/// <summary>The stored missions of the day: read once per run, written only when something changed.</summary>
public static partial class MissionsPersistence
{
    static readonly StoredRecord<MissionsData> record = new(MissionsKey, () => new MissionsData(), SaveRule.WhenChanged);

    public static MissionsData data => record.Value;
    public static bool dataLoaded => record.IsLoaded;

    public static void LoadData() => record.Load();

    public static void SaveData() => record.Save();
}
