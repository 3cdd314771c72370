using System.Collections;
using Quillmere.Challenge;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Services.Analytics;
using Quillmere.Sound;
using Quillmere.Achievements;

namespace Quillmere.Game;

// The win: recorded and paid at once, once per day; then the wait, the sounds and the winning screen.
public sealed partial class GameBoardChallenge
{
    const float WinningSoundsVolume = 1f;

    /// <summary>A day was won for the first time and stored: the coins paid, and whether it solved the whole month.</summary>
    public static event Action<ChallengeVictory>? VictoryRecorded;

    bool winRecorded;
    Sequence? winningSequence;

    public void DoWinning()
    {
        // A tap on an empty tube of a resolved board reports the same win again.
        if (winRecorded || gameBoard.CurrentLevel == null)
            return;
        winRecorded = true;
        missionsManager?.ConfigureCustomCollections(gameBoard.WinningContext);
        gameUiBlock.SetActive(true);
        gameBoard.WinningContext.SetGameType(GameType.challenge);
        bool firstWin = !Year.IsCompleted(Day.Month, Day.Day);
        if (firstWin)
            SaveChallengeVictory();
        // Today's date, not the challenge's day, decides the season.
        AchievementsCommemorative.VerifyCommemorativesAchievements(Today.Instance.NowAlowNoInternet, gameBoard.WinningContext);
        winningSequence = StartSequence(WinningSequence(firstWin));
    }

    /// <summary>The day, the count of wins, the coins and the gifts it earns, in one durable write.</summary>
    void SaveChallengeVictory()
    {
        GameAnalytics.Instance?.DailyChallengeWon(Day);
        var year = Year;
        int coins = DoubleCoinPersistence.WinCoins(coinsPerVictory);
        using (StoreCommit.Action())
        {
            year.SetCompleted(Day.Month, Day.Day);
            ChallengePersistence.SaveYear(Day.Year);
            ChallengePersistence.SaveChallengesWon(ChallengePersistence.LoadChallengesWon() + 1);
            CoinPersistence.LoadData();
            CoinPersistence.data.Coins += coins;
            CoinPersistence.SaveData();
            ChallengeGiftsDue.Add(ChallengeGiftsDue.ForSolvedDays(year.GetCompletedDays(Day.Month), DateTime.DaysInMonth(Day.Year, Day.Month)));
            AchievementManager.AddChallengeProgress(1);
            AchievementManager.AddCoinProgress(coins);
            if (year.IsMonthFullyCompleted(Day.Month))
                AchievementManager.AddTrophyProgress(1);
        }
        VictoryRecorded?.Invoke(new ChallengeVictory(Day, coins, year.IsMonthFullyCompleted(Day.Month)));
    }

    IEnumerator WinningSequence(bool firstWin)
    {
        yield return Wait.Seconds(1f);
        gameUiBlock.SetActive(false);
        foreach (var clip in winningSounds)
            AudioSourcePool.Instance?.PlayOneShot(clip, WinningSoundsVolume);
        ActiveBannerAndInterstitial();
        gameBoard.WinningContext.SetFirstVictoryAtThisLevel(firstWin);
        if (winningChallengeCanvas != null)
        {
            winningChallengeCanvas.SetCurrentDate(Day, firstWin);
            winningChallengeCanvas.Show();
        }
        yield return Wait.Frames(1);
    }

    /// <summary>Closes the win before the level is built again: the winning screen and the block gone.</summary>
    void EndWinning()
    {
        StopSequence(winningSequence);
        winningSequence = null;
        gameUiBlock.SetActive(false);
        winningChallengeCanvas?.Hide();
        winRecorded = false;
    }
}
