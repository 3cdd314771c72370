/*
 * Plays 31 December 2024 twice and checks what each win adds to achievement progress. Earlier days
 * are written straight into the stored record, while both wins go through the game screen; a
 * restart between them makes the first checks read what was stored.
 */
using Quillmere.Missions;
using Quillmere.Achievements;

namespace Quillmere.Tests.Challenge;

[Collection(GameCollection.Name)]
public sealed class ChallengeAchievementTests : IDisposable
{
    readonly ChallengeRun run = new(new DateTime(2024, 12, 20, 12, 0, 0));

    public void Dispose() => run.Dispose();

    // December has 31 days: the last one left unsolved completes the month.
    [Theory]
    [InlineData(30, 1)]
    [InlineData(10, 0)]
    public void A_first_win_counts_the_challenge_its_coins_and_a_solved_month_and_a_replay_counts_a_challenge_alone(int solvedBefore, int trophies)
    {
        var day = new DateTime(2024, 12, 31);
        ChallengeRun.WinDays(2024, 12, Enumerable.Range(1, solvedBefore));
        int coinsBefore = ChallengeRun.Coins;

        run.OpenDay(day);
        ChallengeRun.Solve();
        run.Host.AdvanceSeconds(0.5f);
        // Measured as a difference instead of a fixed prize, so the coin achievement is compared
        // with whatever this win really paid.
        int paid = ChallengeRun.Coins - coinsBefore;
        Assert.True(paid > 0);

        run.Restart();
        Assert.Equal(1, AchievementManager.Find("challenge_2")!.CurrentProgress);
        Assert.Equal(paid, AchievementManager.Find("coins_1")!.CurrentProgress);
        Assert.Equal(trophies, AchievementManager.Find("trophy")!.CurrentProgress);

        // The day is now on record, so this win moves the challenge count from 1 to 2 and nothing
        // else.
        run.OpenDay(day);
        ChallengeRun.Solve();
        run.Host.AdvanceSeconds(0.5f);
        Assert.Equal(2, AchievementManager.Find("challenge_2")!.CurrentProgress);
        Assert.Equal(paid, AchievementManager.Find("coins_1")!.CurrentProgress);
        Assert.Equal(trophies, AchievementManager.Find("trophy")!.CurrentProgress);
    }
}
