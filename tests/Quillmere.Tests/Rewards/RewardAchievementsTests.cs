/*
 * Checks that collecting a daily reward also moves the achievements and that the change survives a
 * restart of the store. Each case sets the saved streak so that the wanted day comes next,
 * collects 50 coins, restarts, and only then reads the achievements back.
 */
using System.Numerics;
using Quillmere.Missions;
using Quillmere.Rewards;
using Quillmere.Tests.Support;
using Quillmere.Achievements;

namespace Quillmere.Tests.Rewards;

/// <summary>What a daily reward moves in the achievements, stored with the reward itself.</summary>
[Collection(GameCollection.Name)]
public sealed class RewardAchievementsTests : IDisposable
{
    static readonly DateTime Today = new(2024, 3, 10, 9, 0, 0, DateTimeKind.Local);
    readonly FreshStore store = new();

    public void Dispose() => store.Dispose();

    [Theory]
    [InlineData(1, new string[0])]
    [InlineData(2, new[] { "gift_day_2" })]
    [InlineData(3, new[] { "gift_day_2" })]
    [InlineData(5, new[] { "gift_day_2", "gift_day_4" })]
    [InlineData(6, new[] { "gift_day_2", "gift_day_4", "gift_day_6" })]
    [InlineData(7, new[] { "gift_day_2", "gift_day_4", "gift_day_6" })]
    [InlineData(4, new[] { "gift_day_2", "gift_day_4" })]
    [InlineData(8, new[] { "gift_day_2", "gift_day_4", "gift_day_6", "gift_day_8" })]
    public void A_collected_day_unlocks_every_streak_step_up_to_it_and_counts_its_coins(int day, string[] unlocked)
    {
        DailyRewardsPersistence.LoadData();
        // The saved text is the last collected date followed by the streak. Day 5 gives
        // "2024-3-9-4": four days collected, the last one yesterday, so day 5 continues the
        // streak.
        DailyRewardsPersistence.data = DailyRewards.Parse(day == 1 ? "" : $"2024-3-9-{day - 1}");
        int coinsBefore = AchievementManager.Find("coins_1")!.CurrentProgress;

        Assert.True(DailyRewardPayout.Collect(day, Today, 50, Vector3.Zero, null, day));

        store.Restart();
        // The filter keeps this order, so the expected arrays must list their steps from the
        // lowest day up.
        string[] streakSteps = ["gift_day_2", "gift_day_4", "gift_day_6", "gift_day_8"];
        Assert.Equal(unlocked, streakSteps.Where(AchievementManager.IsUnlocked).ToArray());
        Assert.Equal(coinsBefore + 50, AchievementManager.Find("coins_1")!.CurrentProgress);
    }
}
