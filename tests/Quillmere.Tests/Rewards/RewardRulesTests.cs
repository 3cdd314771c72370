/*
 * Pins the pure rules behind the daily rewards and the gift button: the coins for a day, the state
 * of each reward card, the first hour of play and the tutorial requirement. The rules get their
 * time and data as arguments, so the cases need no store, scene or real clock.
 */
using Quillmere.Rewards;

namespace Quillmere.Tests.Rewards;

public sealed class RewardRulesTests
{
    static readonly DateTime Now = new(2024, 3, 10, 8, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Leaves days 3 to 7 out on purpose. Day 0 clamps up to day 1 and pays 10, days 9 and 40 clamp
    /// down to day 8 and pay 80, while day 5 lies inside the range without an entry and pays 10.
    /// </summary>
    static readonly DailyRewardSequence Sequence = new()
    {
        dailyRewards = [new() { dayNumber = 1, coinsRewarded = 10 }, new() { dayNumber = 2, coinsRewarded = 20 }, new() { dayNumber = 8, coinsRewarded = 80 }],
    };

    [Theory]
    [InlineData(0, 10)]
    [InlineData(2, 20)]
    [InlineData(8, 80)]
    [InlineData(9, 80)]
    [InlineData(40, 80)]
    [InlineData(5, 10)] // not authored: the first day's amount
    public void Reward_by_day_clamps_into_the_authored_days(int day, int coins) =>
        Assert.Equal(coins, Sequence.GetRewardByDay(day));

    [Theory]
    // card day, last card, expected day, available, collected, the list scrolls to it: only the day on offer
    [InlineData(1, false, 1, false, true, false)]
    [InlineData(3, false, 3, false, true, false)]
    [InlineData(4, false, 4, true, false, true)]
    [InlineData(5, false, 5, false, false, false)]
    [InlineData(8, true, 8, false, false, false)]
    public void Cards_after_day_three_collected_yesterday(int card, bool last, int day, bool available, bool collected, bool scrollTo)
    {
        // Streak 3 collected yesterday puts day 4 on offer, so cards 1 and 3 count as collected,
        // card 4 is available, and cards 5 and 8 are neither.
        var state = RewardDayState.Of(card, last, new DailyRewards(Now.AddDays(-1), 3), Now);
        Assert.Equal(new RewardDayState(day, available, collected, scrollTo), state);
        Assert.Equal(!available && !collected, state.Disabled);
    }

    [Theory]
    // streak day collected, when (days before now), day the last card shows, available, collected
    [InlineData(8, 1, 9, true, false)]
    [InlineData(12, 1, 13, true, false)]
    [InlineData(9, 0, 9, false, true)]
    [InlineData(9, 3, 8, false, false)]
    public void The_last_card_stands_for_every_day_past_it(int streak, int daysAgo, int shows, bool available, bool collected)
    {
        // The last card is card 8. Streak 12 collected yesterday makes it show 13, on offer;
        // streak 9 collected today keeps it at 9, collected; streak 9 collected three days ago is
        // broken, so it falls back to 8.
        var state = RewardDayState.Of(8, lastCard: true, new DailyRewards(Now.AddDays(-daysAgo), streak), Now);
        Assert.Equal((shows, available, collected), (state.DayToCollect, state.Available, state.Collected));
    }

    [Theory]
    [InlineData(null, true)] // first play not recorded yet
    [InlineData(-30.0, true)]
    [InlineData(-59.0, true)]
    [InlineData(-61.0, false)]
    [InlineData(-3000.0, false)]
    public void The_first_hour_of_play_compares_instants_whatever_the_kind_of_now(double? firstPlayMinutes, bool inFirstHour)
    {
        var utcNow = new DateTime(2024, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        // Attributes cannot hold a DateTime, so the cases give minutes relative to now, and null
        // becomes MinValue, which stands for a first play not recorded.
        var firstPlay = firstPlayMinutes is { } minutes ? utcNow.AddMinutes(minutes) : DateTime.MinValue;
        Assert.Equal(inFirstHour, GiftButton.InFirstHour(firstPlay, utcNow));
        // The same instant as above in local kind. A rule that subtracted the raw clock values
        // would be wrong by the time zone's offset here.
        Assert.Equal(inFirstHour, GiftButton.InFirstHour(firstPlay, utcNow.ToLocalTime()));
    }

    /// <summary>
    /// When required, the level to play must be beyond the tutorial's length: 5 of 5 fails and 6 of
    /// 5 passes. When not required, even an unread level of -2 passes.
    /// </summary>
    [Theory]
    [InlineData(false, -2, 5, true)]
    [InlineData(true, -2, 0, false)] // the level to play not read yet
    [InlineData(true, 0, 0, false)]
    [InlineData(true, 1, 0, true)]
    [InlineData(true, 5, 5, false)]
    [InlineData(true, 6, 5, true)]
    public void The_tutorial_requirement(bool required, int levelToPlay, int tutorialLength, bool passed) =>
        Assert.Equal(passed, GiftButton.TutorialPassed(required, levelToPlay, tutorialLength));
}
