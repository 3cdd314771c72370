using Quillmere.Persistence;

namespace Quillmere.Challenge;

/// <summary>
/// The daily challenge records: one per calendar year under "challenge_" + year, read on first request and
/// kept for the run, and the count of challenges won.
/// </summary>
public static partial class ChallengePersistence
{
    static readonly Dictionary<int, ChallengeYearData> data = [];

    public static string Key(int year) => ChallengeKey + year;

    /// <summary>The year's record, read first when this run has not read it yet.</summary>
    public static ChallengeYearData GetYear(int year) => data.TryGetValue(year, out var record) ? record : LoadYear(year);

    /// <summary>Reads the year again, replacing what this run held; a year never stored has no day won.</summary>
    public static ChallengeYearData LoadYear(int year)
    {
        var stored = StoredRecord.Read(Key(year), () => new ChallengeYearData(year));
        var record = ChallengeYearRepair.Repair(year, stored);
        data[year] = record;
        return record;
    }

    /// <summary>Writes the year when this run holds it; the caller commits the store.</summary>
    public static void SaveYear(int year)
    {
        if (data.TryGetValue(year, out var record))
            StoredRecord.Store.SetString(Key(year), Engine.Storage.JsonRecord.ToJson(record));
    }

    public static int LoadChallengesWon() => StoredRecord.Store.GetInt(ChallengeWonsKey, 0);

    public static void SaveChallengesWon(int wons)
    {
        StoredRecord.Store.SetInt(ChallengeWonsKey, wons);
        StoredRecord.Store.Save();
    }

    /// <summary>Forgets every year read, so the next request reads the store again.</summary>
    internal static void Unload() => data.Clear();
}
