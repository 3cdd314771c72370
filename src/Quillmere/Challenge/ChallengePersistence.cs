using System.Globalization;
using Quillmere.Persistence;

namespace Quillmere.Challenge;

/// <summary>
/// The daily challenge records: one per calendar year under "challenge_" + year, read on first request,
/// mended rather than reset when damaged, and kept for the run; and the count of challenges won.
/// </summary>
public static partial class ChallengePersistence
{
    static readonly StoredRecordFamily<ChallengeYearData> years = new(
        key => new ChallengeYearData(YearOf(key)), SaveRule.Always, (key, found) => ChallengeYearRepair.Repair(YearOf(key), found));

    static readonly StoredInt challengesWon = new(ChallengeWonsKey, 0);

    public static string Key(int year) => ChallengeKey + year.ToString(CultureInfo.InvariantCulture);

    static int YearOf(string key) => int.Parse(key.AsSpan(ChallengeKey.Length), CultureInfo.InvariantCulture);

    /// <summary>The year's record, read first when this run has not read it yet; a year never stored has no day won.</summary>
    public static ChallengeYearData GetYear(int year) => years[Key(year)].Value;

    /// <summary>Reads the year again, dropping what this run held of it.</summary>
    public static ChallengeYearData LoadYear(int year)
    {
        var record = years[Key(year)];
        record.Reload();
        return record.Value;
    }

    /// <summary>Writes the year when this run holds it, and commits (with the open player action, if any).</summary>
    public static void SaveYear(int year) => years[Key(year)].Save();

    public static int LoadChallengesWon() => challengesWon.Value;

    public static void SaveChallengesWon(int wons)
    {
        challengesWon.Value = wons;
        challengesWon.Save();
    }
}
