using Quillmere.Persistence;

namespace Quillmere.Missions;

/// <summary>The stored missions of the day: read once per run, written only when something changed.</summary>
public static partial class MissionsPersistence
{
    public static MissionsData data = new();
    static MissionsData lastStored = new();
    public static bool dataLoaded;

    public static void LoadData()
    {
        if (dataLoaded)
            return;
        data = StoredRecord.Read(MissionsKey, () => new MissionsData());
        lastStored = data.Copy();
        dataLoaded = true;
    }

    public static void SaveData()
    {
        if (data.Equals(lastStored))
            return;
        StoredRecord.Write(MissionsKey, data);
        lastStored = data.Copy();
    }

    /// <summary>Forgets what was read, so the next <see cref="LoadData"/> reads the store again.</summary>
    internal static void Unload()
    {
        data = new MissionsData();
        lastStored = new MissionsData();
        dataLoaded = false;
    }
}
