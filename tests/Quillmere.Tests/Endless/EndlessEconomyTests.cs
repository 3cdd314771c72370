/*
 * Checks endless scoring at two levels. The table feeds EndlessScoring.Score directly with a
 * previous best and the coins already paid that day, while the other tests go through
 * WinLedger.RecordEndless, which also keeps bests, wins and coins in the store. Results there
 * depend on the order of calls, because each recorded win changes what the next one may pay.
 */
using Quillmere.Economy;
using Quillmere.Endless;
using Quillmere.Game;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Endless;

/// <summary>Endless play's stars and coins: only new stars pay, a coin each, and no more than one classic level's worth a day.</summary>
[Collection(GameCollection.Name)]
public sealed class EndlessEconomyTests : IDisposable
{
    /// <summary>
    /// The last day of a year, so the following day used below also crosses into a new month and
    /// year.
    /// </summary>
    static readonly DateTime Day = new(2026, 12, 31);
    readonly FreshStore store = new();

    public void Dispose() => store.Dispose();

    /// <summary>
    /// With 10 as the fewest, 11 moves still earn three stars, 13 earn two and 20 earn one. Going
    /// from two stars to three pays 1; with 14 coins paid today three new stars also pay 1, and
    /// with 15 they pay 0 yet still count as a new best.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, bool> Cases() => new()
    {
        // moves, fewest, stars before (0: never won), paid today, stars, coins, new best
        { 10, 10, 0, 0, 3, 3, true },
        { 11, 10, 0, 0, 3, 3, true },
        { 13, 10, 0, 0, 2, 2, true },
        { 20, 10, 0, 0, 1, 1, true },
        { 10, 10, 2, 0, 3, 1, true },
        { 10, 10, 3, 0, 3, 0, false },
        { 10, 10, 0, 14, 3, 1, true },
        { 10, 10, 0, 15, 3, 0, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Stars_follow_the_classic_rule_and_only_new_stars_pay_within_the_day(
        int moves, int fewest, int starsBefore, int paidToday, int stars, int coins, bool newBest)
    {
        // Builds a best whose moves suit its stars: two stars give 10 + 3 = 13 moves, three give
        // 10. The row that repeats 10 moves therefore ties its best and sets no new one. Null
        // means the code was never won.
        var best = starsBefore == 0 ? null : new EndlessBest { code = "x", moves = fewest + (3 - starsBefore) * 3, stars = starsBefore };
        var score = EndlessScoring.Score(moves, fewest, best, paidToday);
        Assert.Equal((stars, coins, newBest), (score.Stars, score.Coins, score.NewBest));
    }

    [Fact]
    public void A_code_pays_once_a_day_pays_at_most_one_classic_level_and_the_next_day_pays_again()
    {
        CoinPersistence.LoadData();
        int start = CoinPersistence.data.Coins;
        var first = new LevelCode(2, 11);
        Assert.Equal(3, WinLedger.RecordEndless(first, 9, 9, Day).Coins);
        Assert.Equal(0, WinLedger.RecordEndless(first, 9, 9, Day).Coins);
        int paid = 3;
        // Each new code adds its coins until the day's limit is reached, and the exact comparison
        // after the loop shows that the limit is not overshot.
        for (long seed = 100; paid < EndlessScoring.CoinsPerDay; seed++)
            paid += WinLedger.RecordEndless(new LevelCode(2, seed), 9, 9, Day).Coins;
        Assert.Equal(EndlessScoring.CoinsPerDay, paid);
        Assert.Equal(0, WinLedger.RecordEndless(new LevelCode(2, 999), 9, 9, Day).Coins);
        Assert.Equal(start + EndlessScoring.CoinsPerDay, CoinPersistence.data.Coins);
        // Three stars on one code are never more than a fifth of a classic level's fifteen.
        Assert.True(3 * EndlessScoring.CoinsPerStar * 5 <= 3 * WinScoring.CoinsPerStar);

        Assert.Equal(3, WinLedger.RecordEndless(new LevelCode(2, 1000), 9, 9, Day.AddDays(1)).Coins);
    }

    [Fact]
    public void The_best_of_a_code_is_kept_across_runs_and_endless_stars_never_reach_the_gift_bar()
    {
        CollectedStarPersistence.LoadData();
        int stars = CollectedStarPersistence.data.CollectedStars;
        var code = new LevelCode(4, 99);
        WinLedger.RecordEndless(code, 20, 15, Day);
        // 16 moves against 15 give three stars and replace the 20; the 18 that follows is worse
        // and must not replace them. All three still count as wins.
        WinLedger.RecordEndless(code, 16, 15, Day);
        WinLedger.RecordEndless(code, 18, 15, Day);

        // Restarts the store so that the best is read back from what was saved.
        store.Restart();
        var best = EndlessPersistence.data.Best(code.ToString())!;
        Assert.Equal((16, 3), (best.moves, best.stars));
        Assert.Equal(3, EndlessPersistence.data.wins);
        Assert.Equal(stars, CollectedStarPersistence.data.CollectedStars);
    }
}
