using Quillmere.Persistence;

namespace Quillmere.Game;

/// <summary>The stored count of stars collected towards the next star gift.</summary>
public static class CollectedStarPersistence
{
    public const string CollectedStarsKey = "collectedStars";

    /// <summary>The stars that fill the bar and give the star gift.</summary>
    public const int StarsForGift = 30;

    static readonly StoredRecord<CollectedStarData> record = new(CollectedStarsKey, () => new CollectedStarData(), SaveRule.Always);

    public static ref CollectedStarData data => ref record.Value;
    public static bool dataLoaded => record.IsLoaded;

    public static void LoadData() => record.Load();

    /// <summary>Writes the count and commits the store, changed or not.</summary>
    public static void SaveData() => record.Save();
}
