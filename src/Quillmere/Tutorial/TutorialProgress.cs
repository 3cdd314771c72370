using Quillmere.Game;
using Quillmere.Persistence;

namespace Quillmere.Tutorial;

/// <summary>
/// The tutorial put behind the player: by the skip button or by declining the tutorial question; and the lessons
/// replayed from the help screen, which leave the player's own level to play as it was.
/// </summary>
public static class TutorialProgress
{
    // The level to play before the lessons were replayed, for this run; -1 when they are not.
    sealed class Replay
    {
        public int levelBefore = -1;
    }

    static Replay ThisRun => GameSession.Of<Replay>();

    /// <summary>The lessons are played again from the first; the level to play until now is kept aside.</summary>
    public static void StartReplay()
    {
        if (ThisRun.levelBefore < 0)
            ThisRun.levelBefore = LevelWonPersistence.LoadLevelToPlay();
        LevelWonPersistence.SaveLevelToPlay(0);
    }

    /// <summary>Back home after a replay: the level to play is the one before it, or a later one reached meanwhile.</summary>
    public static void EndReplay()
    {
        if (ThisRun.levelBefore < 0)
            return;
        LevelWonPersistence.SaveLevelToPlay(Math.Max(LevelWonPersistence.LoadLevelToPlay(), ThisRun.levelBefore));
        ThisRun.levelBefore = -1;
    }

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
