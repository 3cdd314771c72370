using Quillmere.Persistence;

namespace Quillmere.Economy;

/// <summary>The stored activation time of the double-coin offer.</summary>
public static class DoubleCoinPersistence
{
    public const string DoubleCoinKey = "double_coin";

    public static DoubleCoinData data = new();
    public static bool dataLoaded;

    public static void LoadData()
    {
        if (dataLoaded)
            return;
        data = StoredRecord.Read(DoubleCoinKey, () => new DoubleCoinData());
        dataLoaded = true;
    }

    public static void SaveData() => StoredRecord.Write(DoubleCoinKey, data);

    /// <summary>Starts the offer now.</summary>
    public static void SetDoubleCoinTime()
    {
        LoadData();
        data.DoubleCoinLastTime = DateTime.UtcNow;
        SaveData();
    }

    /// <summary>Forgets what was read, so the next <see cref="LoadData"/> reads the store again.</summary>
    internal static void Unload()
    {
        data = new();
        dataLoaded = false;
    }
}
