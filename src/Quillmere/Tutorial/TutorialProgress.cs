using Quillmere.Game;
using Quillmere.Persistence;

namespace Quillmere.Tutorial;

/// <summary>The tutorial put behind the player: by the skip button or by declining the tutorial question.</summary>
public static class TutorialProgress
{
    /// <summary>
    /// Every level below <paramref name="firstLevelAfter"/> with no stars is recorded as won with 0 moves and 0 stars
    /// (levels won keep their records), all in one write, and the level to play becomes <paramref name="firstLevelAfter"/>, unless
    /// the player is already further on: putting the tutorial behind never moves a player back.
    /// </summary>
    public static void PutBehind(int firstLevelAfter)
    {
        using var action = StoreCommit.Action();
        int levelToPlay = Math.Max(LevelWonPersistence.LoadLevelToPlay(), LevelWonPersistence.GetLastLevelWon() + 1);
        for (int index = 0; index < firstLevelAfter; index++)
            if (LevelWonPersistence.LoadData(index).Stars == 0)
                LevelWonPersistence.SaveData(index, 0, 0);
        LevelWonPersistence.SaveLevelToPlay(Math.Max(levelToPlay, firstLevelAfter));
    }
}
