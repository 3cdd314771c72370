using Quillmere.Missions;
using Quillmere.Persistence;

namespace Quillmere.Tests.Support;

/// <summary>The day's missions as a test wants them stored: the ids and saved texts of the three tiers.</summary>
public static class StoredMissions
{
    public static void Set((string Id, string Data) easy, (string Id, string Data) normal, (string Id, string Data) hard,
        int achieved = 0, int daysAgo = 0)
    {
        MissionsPersistence.LoadData();
        var data = MissionsPersistence.data;
        data.Day = Today.Instance.NowAlowNoInternet.AddDays(-daysAgo);
        (data.missionIdEasy, data.missionDataEasy) = easy;
        (data.missionIdNormal, data.missionDataNormal) = normal;
        (data.missionIdHard, data.missionDataHard) = hard;
        data.missionsAchieved = achieved;
        MissionsPersistence.SaveData();
    }

    /// <summary>Missions a plain win leaves alone, so no missions screen or prize follows it.</summary>
    public static void Quiet() => Set(("2_undos_to_use", "0"), ("1_extra_tubes", "0"), ("3_challenges_to_won", "0"));
}
