using Quillmere.Custom;

namespace Quillmere.Missions;

/// <summary>The customisation counters: how many of each kind the player owns, the default item included.</summary>
public static class AchievementsCustom
{
    /// <summary>After every change of owned items.</summary>
    public static void SetCustomProgress()
    {
        if (CustomPersistence.data == null)
            CustomPersistence.LoadData();
        var data = CustomPersistence.data!;
        AchievementManager.SetPiecesProgress(data.CountPieces());
        AchievementManager.SetAvatarsProgress(data.CountAvatars());
        AchievementManager.SetTubesProgress(data.CountBoxes());
        AchievementManager.SetBackgroundsProgress(data.CountSkins());
    }
}
