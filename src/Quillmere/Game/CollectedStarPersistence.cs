using Quillmere.Persistence;

namespace Quillmere.Game;

/// <summary>The stored count of stars collected towards the next star gift.</summary>
public static class CollectedStarPersistence
{
    public const string CollectedStarsKey = "collectedStars";

    public static CollectedStarData data;
    public static bool dataLoaded;

    public static void LoadData()
    {
        if (dataLoaded)
            return;
        data = StoredRecord.Read(CollectedStarsKey, () => new CollectedStarData());
        dataLoaded = true;
    }

    /// <summary>Writes the count and commits the store, changed or not.</summary>
    public static void SaveData() => StoredRecord.Write(CollectedStarsKey, data);

    /// <summary>Forgets what was read, so the next <see cref="LoadData"/> reads the store again.</summary>
    internal static void Unload()
    {
        data = default;
        dataLoaded = false;
    }
}
