using Quillmere.Achievements;
using Quillmere.Challenge;
using Quillmere.Economy;
using Quillmere.Endless;
using Quillmere.Missions;
using Quillmere.Persistence;

namespace Quillmere.Game;

/// <summary>
/// Everything a win changes, recorded in one durable commit the moment the board is resolved, for both
/// modes: the level or the day, the stars towards the gift, the coins, the day's missions with their
/// prizes and gift counter, and the achievements. The winning and missions screens only replay it.
/// </summary>
public static class WinLedger
{
    /// <summary>
    /// Records a classic win of <paramref name="levelIndex"/> in <paramref name="moves"/>; the context gains
    /// the stars before the win and the new ones first, so that the missions count them.
    /// </summary>
    public static ClassicWinScore RecordClassic(int levelIndex, int moves, int minSteps, WinningContext context, MissionsManager? missions)
    {
        var best = LevelWonPersistence.LoadData(levelIndex);
        bool wonInOrder = LevelWonPersistence.GetLastLevelWon() >= levelIndex;
        var score = WinScoring.Classic(moves, minSteps, best, wonInOrder, DoubleCoinPersistence.CoinsDoubled);
        context.SetStarsBeforeWin(best.Stars);
        context.AddNewStars(score.NewStars);
        using (StoreCommit.Action())
        {
            UnfinishedClassicLevel.Clear();
            if (score.BeatsBest)
                LevelWonPersistence.SaveData(levelIndex, score.MovesToSave, score.StarsToSave);
            else
                LevelWonPersistence.SaveLevelToPlay(levelIndex + 1);

            // The winning screen's bar starts from the count before these stars. A full bar's gift is stored now,
            // however soon the player leaves, and the stars above it count towards the next one.
            CollectedStarPersistence.data.CollectedStars += score.NewStars;
            if (CollectedStarPersistence.data.CollectedStars >= CollectedStarPersistence.StarsForGift)
            {
                CollectedStarPersistence.data.CollectedStars -= CollectedStarPersistence.StarsForGift;
                Rewards.GiftsDue.Add(1, $"{CollectedStarPersistence.StarsForGift} stars collected");
            }
            CollectedStarPersistence.SaveData();
            PayCoins(score.Prize, $"Classic level {levelIndex + 1} won in {moves} moves");

            AchievementManager.SetLevelProgress(LevelWonPersistence.GetLastLevelWon() + 1);
            if (score.NewStars > 0)
                AchievementManager.AddStarProgress(score.NewStars);
            AchievementsCommemorative.VerifyCommemorativesAchievements(Today.Instance.NowAlowNoInternet, context);
            missions?.RecordWin(context);
        }
        return score;
    }

    /// <summary>
    /// Records a challenge win of <paramref name="day"/>: a first win stores the day, the count of wins, the
    /// coins and the gifts it earns and gives the victory; a day won before gives null. Either way the missions count it.
    /// </summary>
    public static ChallengeVictory? RecordChallenge(DateTime day, int coinsPerVictory, WinningContext context, MissionsManager? missions)
    {
        var year = ChallengePersistence.GetYear(day.Year);
        bool firstWin = !year.IsCompleted(day.Month, day.Day);
        // Every win of a challenge shows as a first victory and counts among the challenges won; only a day's
        // first win pays, so a day replayed is no source of coins or gifts.
        context.SetFirstVictoryAtThisLevel(true);
        ChallengeVictory? victory = null;
        using (StoreCommit.Action())
        {
            ChallengePersistence.SaveChallengesWon(ChallengePersistence.LoadChallengesWon() + 1);
            AchievementManager.AddChallengeProgress(1);
            if (firstWin)
            {
                int coins = WinScoring.ChallengeCoins(coinsPerVictory, DoubleCoinPersistence.CoinsDoubled);
                year.SetCompleted(day.Month, day.Day);
                ChallengePersistence.SaveYear(day.Year);
                PayCoins(coins, $"Challenge day {day:yyyy-MM-dd} won");
                Rewards.GiftsDue.Add(ChallengeGiftsDue.ForSolvedDays(year.GetCompletedDays(day.Month), DateTime.DaysInMonth(day.Year, day.Month)),
                    $"Challenge day {day:yyyy-MM-dd} won");
                bool monthCompleted = year.IsMonthFullyCompleted(day.Month);
                AchievementManager.AddCoinProgress(coins);
                if (monthCompleted)
                    AchievementManager.AddTrophyProgress(1);
                victory = new ChallengeVictory(day, coins, monthCompleted);
            }
            // Today's date, not the challenge's day, decides the season.
            AchievementsCommemorative.VerifyCommemorativesAchievements(Today.Instance.NowAlowNoInternet, context);
            missions?.RecordWin(context);
        }
        return victory;
    }

    /// <summary>
    /// Records an endless win of <paramref name="code"/> in <paramref name="moves"/> on <paramref name="today"/>: the
    /// code's best, the day's endless coins and the coins themselves, in one commit. Missions, achievements and
    /// the star gift are left out, so endless play cannot be farmed for them.
    /// </summary>
    public static EndlessWinScore RecordEndless(LevelCode code, int moves, int minSteps, DateTime today)
    {
        ref var data = ref EndlessPersistence.data;
        string text = code.ToString();
        int day = EndlessScoring.DayNumber(today);
        int paidToday = data.coinsDay == day ? data.coinsPaidThatDay : 0;
        var best = data.Best(text);
        var score = EndlessScoring.Score(moves, minSteps, best, paidToday);
        using (StoreCommit.Action())
        {
            if (best == null)
            {
                best = new EndlessBest { code = text, moves = moves };
                data.bests = [.. data.bests.Skip(Math.Max(0, data.bests.Length + 1 - EndlessData.MaxBests)), best];
            }
            best.moves = Math.Min(best.moves, moves);
            best.stars = Math.Max(best.stars, score.Stars);
            data.coinsDay = day;
            data.coinsPaidThatDay = paidToday + score.Coins;
            data.wins++;
            EndlessPersistence.SaveData();
            PayCoins(score.Coins, $"Endless board {text} won in {moves} moves");
        }
        return score;
    }

    static void PayCoins(int coins, string won)
    {
        if (coins <= 0)
            return;
        CoinPersistence.LoadData();
        CoinPersistence.data.Coins += coins;
        CoinPersistence.SaveData();
        PaymentTrail.Record(won, "nothing", $"{coins} coins, {CoinPersistence.data.Coins} now");
    }
}
