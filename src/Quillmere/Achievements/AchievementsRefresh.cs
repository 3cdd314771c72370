using System.Collections;
using Quillmere.Challenge;
using Quillmere.Custom;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Puzzle;

namespace Quillmere.Achievements;

/// <summary>
/// Sets the achievements' counters once from the stored records, so a player who played before the
/// achievements existed finds their progress. Runs the first time a screen holding it is built, and again
/// each time the help screen asks.
/// </summary>
public sealed partial class AchievementsRefresh : Component
{
    const float StepSeconds = 0.333333f;
    const int TutorialLevels = 6;

    /// <summary>Read for the years it holds: trophies are counted in those years only. The shipped catalogue
    /// unless set; it is read only when a refresh runs, not each time the home screen is built.</summary>
    public ChallengeLevels? challengeLevels;

    static readonly StoredInt refreshDone = new(AchievementRefreshDone, 0);

    protected override void Start()
    {
        if (refreshDone.Value != 1)
            StartSequence(Refresh());
    }

    public void ForceRefresh() => StartSequence(Refresh());

    IEnumerator Refresh()
    {
        int lastLevelWon = LevelWonPersistence.GetLastLevelWon();
        AchievementManager.SetLevelProgress(lastLevelWon + 1);
        yield return Wait.Seconds(StepSeconds);

        CustomPersistence.LoadData();
        AchievementsCustom.SetCustomProgress();
        yield return Wait.Seconds(StepSeconds);

        bool tutorialWon = true;
        for (int level = 0; level < TutorialLevels; level++)
            tutorialWon &= LevelWonPersistence.LoadData(level).Stars > 0;
        if (tutorialWon)
            AchievementManager.UnlockTutorial();
        yield return Wait.Seconds(StepSeconds);

        int stars = 0;
        for (int level = 0; level <= lastLevelWon; level++)
            stars += LevelWonPersistence.LoadData(level).Stars;
        AchievementManager.SetStarProgress(stars);
        yield return Wait.Seconds(StepSeconds);

        AchievementManager.SetChallengeProgress(ChallengePersistence.LoadChallengesWon());
        yield return Wait.Seconds(StepSeconds);

        AchievementManager.SetTrophyProgress(CompletedMonths());
        refreshDone.Value = 1;
        refreshDone.Save();
    }

    // The years the catalogue holds, not up to the device clock's year, which may be set far ahead.
    int CompletedMonths()
    {
        int count = 0;
        var catalogue = challengeLevels ??= ChallengeCatalogue.Levels;
        for (int year = catalogue.StartYear; year <= catalogue.LastMonthIndex / 12; year++)
            for (int month = 1; month <= 12; month++)
                if (ChallengePersistence.GetYear(year).IsMonthFullyCompleted(month))
                    count++;
        return count;
    }
}
