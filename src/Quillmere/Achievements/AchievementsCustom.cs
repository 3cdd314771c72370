using Quillmere.Custom;

namespace Quillmere.Achievements;

/// <summary>The customisation counters: how many of each kind the player owns, the default item included.</summary>
public static class AchievementsCustom
{
    /// <summary>After every change of owned items.</summary>
    public static void SetCustomProgress()
    {
        var data = CustomPersistence.Loaded();
        AchievementManager.SetPiecesProgress(data.CountPieces());
        AchievementManager.SetAvatarsProgress(data.CountAvatars());
        AchievementManager.SetTubesProgress(data.CountBoxes());
        AchievementManager.SetBackgroundsProgress(data.CountSkins());
    }
}
